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

    /// <summary>Called with the step and the path before each file operation of the save store; it may throw.</summary>
    public Action<DiskStep, string>? BeforeDiskOperation { get; set; }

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

    public override void Move(string from, string to)
    {
        BeforeDiskOperation?.Invoke(DiskStep.Rename, from);
        base.Move(from, to);
    }

    public override void Delete(string path)
    {
        BeforeDiskOperation?.Invoke(DiskStep.Delete, path);
        base.Delete(path);
    }

    // Tests save thousands of times, so a sound flush does not wait for the disk.
    public override void FlushFolder(string folder) => BeforeDiskOperation?.Invoke(DiskStep.FlushFolder, folder);

    protected override FileStream Open(string path, FileMode mode, FileAccess access)
    {
        BeforeDiskOperation?.Invoke(DiskStep.Open, path);
        return base.Open(path, mode, access);
    }

    protected override byte[] Read(FileStream file)
    {
        BeforeDiskOperation?.Invoke(DiskStep.Read, file.Name);
        return base.Read(file);
    }

    // A failing write leaves half a file behind.
    protected override void Write(FileStream file, byte[] bytes)
    {
        var half = bytes.Length / 2;
        file.Write(bytes.AsSpan(0, half));
        BeforeDiskOperation?.Invoke(DiskStep.Write, file.Name);
        file.Write(bytes.AsSpan(half));
    }

    protected override void Flush(FileStream file)
    {
        BeforeDiskOperation?.Invoke(DiskStep.Flush, file.Name);
        file.Flush();
    }

    public sealed record Voice(string Name, bool Loop) : IVoice
    {
        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool IsStopped { get; private set; }

        public void Stop() => IsStopped = true;
    }
}
