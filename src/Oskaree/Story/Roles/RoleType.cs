namespace Oskaree.Story.Roles;

/// <summary>The characters. Story files name them by these words, and saves by these numbers.</summary>
public enum RoleType
{
    Zarabel,
    Deza,
    Diduza,
    Cat,
    Dize,
    None,
}
