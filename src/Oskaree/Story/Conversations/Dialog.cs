namespace Oskaree.Story.Conversations;

/// <summary>A line for the conversation box to show.</summary>
public sealed class Dialog
{
    /// <summary>The key of the spoken text.</summary>
    public string content = "";

    /// <summary>0 puts the speaker on the left, anything else on the right.</summary>
    public int leftOrRight;

    /// <summary>The speaker's name, already in the current language.</summary>
    public string roleName = "";

    /// <summary>The portrait's name under "Textures/Role/".</summary>
    public string Image = "";
}
