using Oskaree.Core.Audio;
using Oskaree.Core.Launch;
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

        var hidden = screen.AddChild(new Node("Hidden") { Active = false });
        hidden.Add<BaseUI>().StartRoutine([]);
        FailsNaming("Hidden");

        void FailsNaming(string culprit) =>
            Assert.Contains(culprit, Assert.Throws<InvalidOperationException>(() => game.Step()).Message);
    }
}
