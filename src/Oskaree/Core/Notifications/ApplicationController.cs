using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Notifications;

public static class ApplicationController
{
    /// <summary>
    /// Saves when the player leaves the castle or a level. Reminders come and go only with trips to the home screen, not
    /// with those that the game itself started.
    /// </summary>
    public static void ProcessApplicationPause(bool isPause)
    {
        DebugUtils.Log(DebugType.Other, "ProcessApplicationPause");
        var globals = GlobalVariables.Current;
        if (isPause)
        {
            UserDataManager.Instance.Save();
            if (globals.ResumeFromDesktop)
            {
                DebugUtils.Log(DebugType.Other, "###MainScene pause");
                NotificationManager.RegisterNotifications();
            }
        }
        else if (globals.ResumeFromDesktop)
            NotificationManager.UnregisterAllNotifications();
        else
            globals.ResumeFromDesktop = true;
    }
}
