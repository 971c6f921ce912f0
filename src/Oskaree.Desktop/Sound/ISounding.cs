namespace Oskaree.Desktop.Sound;

/// <summary>A voice as the sound device keeps it, until it has ended. Disposing it stops it and frees what it holds.</summary>
internal interface ISounding : IVoice, IDisposable
{
    bool HasEnded { get; }

    /// <summary>Called every frame on the game's thread.</summary>
    void Update();

    void SetPaused(bool paused);
}
