using System.Globalization;

namespace Oskaree.Core.Config;

public static class AppInfo
{
    /// <summary>The application's version, such as "1.0.5".</summary>
    public static readonly string Version = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);

    /// <summary>The version without its dots: 105 for "1.0.5".</summary>
    public static readonly int VersionNumber = int.Parse(Version.Replace(".", ""), CultureInfo.InvariantCulture);
}
