using System.Reflection;

namespace Oskaree.Engine;

/// <summary>What a <see cref="World"/> takes from whoever hosts it: the window, a test or a tool.</summary>
public sealed record WorldOptions
{
    /// <summary>Folders of built-in resources. Where two hold the same path, the earlier one wins.</summary>
    public IReadOnlyList<string> ResourceFolders { get; init; } = [];

    /// <summary>The folder for saves, preferences and logs.</summary>
    public required string PersistentFolder { get; init; }

    /// <summary>
    /// Assemblies searched for template and scene builders. Where two build the same path, the earlier one wins.
    /// </summary>
    public IReadOnlyList<Assembly> ContentAssemblies { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>Where sound goes; without a device the game runs silent, and clip lengths still hold.</summary>
    public IAudioDevice? AudioDevice { get; init; }
}
