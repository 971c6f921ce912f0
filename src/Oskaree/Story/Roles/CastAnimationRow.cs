namespace Oskaree.Story.Roles;

/// <summary>A row of an older animation table: its number, then the animation names of each character.</summary>
public abstract class CastAnimationRow
{
    public int ID;
    public string Deza = "";
    public string Zarabel = "";
    public string Diduza = "";
    public string Dize = "";
    public string Cat = "";
}
