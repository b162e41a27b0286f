using System.Reflection;

namespace Mahjong.Engine.Platform;

/// <summary>The running app's package identifier and version, both settings of the build.</summary>
public static class AppIdentity
{
    private static readonly Assembly App = Assembly.GetEntryAssembly() ?? typeof(AppIdentity).Assembly;

    public static string PackageId { get; set; } = ReadPackageId();
    public static string Version { get; set; } = ReadVersion();

    private static string ReadPackageId()
    {
        foreach (var meta in App.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (meta.Key == "PackageId" && !string.IsNullOrEmpty(meta.Value)) return meta.Value;
        return "lanterns.mahjong.solitaire";
    }

    private static string ReadVersion()
    {
        var info = App.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info)) return App.GetName().Version?.ToString(3) ?? "1.0.0";
        int plus = info.IndexOf('+');
        return plus >= 0 ? info[..plus] : info;
    }
}
