using Oskaree.Core.Notifications;
using Oskaree.Core.Saves.Store;
using Oskaree.Core.Services;

namespace Oskaree.Driver;

/// <summary>The device that a test's game runs on. It keeps what the game asked of it, over restarts too.</summary>
public sealed class FakeDevice : SaveDisk, IAnalyticsClient, INotificationPlugin, ILinkOpener, IAudioDevice
{
    public List<AnalyticsEvent> Analytics { get; } = [];

    /// <summary>The pending notifications, by id.</summary>
    public Dictionary<int, LocalNotification> Notifications { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Every clip started, oldest first.</summary>
    public List<Voice> Sounds { get; } = [];

    /// <summary>Called with the path before each file operation of the save store; it may throw.</summary>
    public Action<string>? BeforeDiskOperation { get; set; }

    void IAnalyticsClient.Start(string applicationKey, string channel)
    {
    }

    void IAnalyticsClient.Report(AnalyticsEvent report) => Analytics.Add(report);

    void INotificationPlugin.SetNotification(LocalNotification notification) => Notifications[notification.Id] = notification;

    void INotificationPlugin.CancelPendingNotification(int id) => Notifications.Remove(id);

    void ILinkOpener.Open(Uri address) => OpenedLinks.Add(address);

    IVoice IAudioDevice.Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        Sounds.Add(new Voice(clip.Name, loop) { Volume = volume, Pitch = pitch });
        return Sounds[^1];
    }

    public override byte[] Read(string path)
    {
        BeforeDiskOperation?.Invoke(path);
        return base.Read(path);
    }

    // A failing write leaves half a file behind. A sound one does not wait for the disk, as tests save thousands of times.
    public override void Write(string path, byte[] bytes)
    {
        if (BeforeDiskOperation != null)
        {
            File.WriteAllBytes(path, bytes.AsSpan(0, bytes.Length / 2));
            BeforeDiskOperation(path);
        }

        File.WriteAllBytes(path, bytes);
    }

    public override void Move(string from, string to)
    {
        BeforeDiskOperation?.Invoke(from);
        base.Move(from, to);
    }

    public sealed record Voice(string Name, bool Loop) : IVoice
    {
        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool IsStopped { get; private set; }

        public void Stop() => IsStopped = true;
    }
}
