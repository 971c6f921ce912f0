/*
 * Tests two of the tools that other tests rely on. GameDriver must turn a mere warning from the
 * game into an exception at the next Step, and BrokenCopy must alter one stretch of a data file
 * and report the line it is on.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Launch;
using Oskaree.Desktop;
using Oskaree.UI;

namespace Oskaree.Tests;

public sealed class DriverTests
{
    [Fact]
    public void WhatTheGameOnlyWarnsOfFailsATest()
    {
        using var game = GameDriver.AtTitle();
        var screen = InitGame.Instance.UIRoot;

        AudioManager.Instance.PlayAudioEffect("no_such_sound");
        FailsNaming("no_such_sound");

        screen.AddLabel("NoSuchKey", 0, 0, 100);
        FailsNaming("NoSuchKey");

        // Starting a routine on an inactive node is the third thing that is only warned of.
        var hidden = screen.AddChild(new Node("Hidden") { Active = false });
        hidden.Add<BaseUI>().StartRoutine([]);
        FailsNaming("Hidden");

        void FailsNaming(string culprit) =>
            Assert.Contains(culprit, Assert.Throws<InvalidOperationException>(() => game.Step()).Message);
    }

    /// <summary>A broken copy replaces exactly the sound text, from its start to its end, or refuses when either is gone.</summary>
    [Theory]
    [InlineData("\"guide_3_1\", \"FA\"…\"EN\"", "\"guide_3_1\", \"XX\"", "{\"Key\": \"guide_3_1\", \"XX\": \"Match four pieces in a line to make a rocket.\", \"ES\"")]
    [InlineData("\"guide_3_1\"", "\"guide_3_X\"", "{\"Key\": \"guide_3_X\", \"FA\": ")]
    [InlineData("\"guide_3_1\", \"FA\"…no such end", "", null)]
    [InlineData("no such start…\"EN\"", "", null)]
    public void ABrokenCopyCutsOnlyWhatItsSoundTextSpans(string sound, string faulty, string? madeLine)
    {
        // This constant hides the File class inside the method, hence the full System.IO.File
        // below.
        const string File = "Config/Language/LanguageConfig.json";
        // A null line marks the rows whose start or end does not occur in the file.
        if (madeLine is null)
        {
            Assert.Throws<ArgumentException>(() => new BrokenCopy(File, sound, faulty));
            return;
        }

        using var copy = new BrokenCopy(File, sound, faulty);
        var shipped = System.IO.File.ReadAllLines(Path.Combine(GameSession.DataFolder, File));
        var broken = System.IO.File.ReadAllLines(Path.Combine(copy.Start.ResourceFolders[0], File));
        var changed = Assert.Single(Enumerable.Range(0, shipped.Length), line => shipped[line] != broken[line]);
        Assert.StartsWith(madeLine, broken[changed]);
        Assert.Equal(changed + 1, copy.Line);
    }
}
