namespace Oskaree.Level.Dialogs;

/// <summary>Marks a node as a backdrop. The layout is letterboxed, so there is nothing to scale.</summary>
public sealed class BgScaler : Component;
