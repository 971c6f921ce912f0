namespace Oskaree.Level.Dialogs;

// PENDING
public sealed class DecreaseScroll : Component;
