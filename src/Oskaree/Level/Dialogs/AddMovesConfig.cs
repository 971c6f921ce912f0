namespace Oskaree.Level.Dialogs;

// PENDING
public static class AddMovesConfig
{
    public static void Load()
    {
    }
}
