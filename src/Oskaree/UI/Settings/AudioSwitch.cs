/*
 * Ties a picture button to one saved yes-or-no setting through a reader and a writer that the two
 * factories supply. The owner must connect the button's click to Flip and call Show, because a new
 * switch starts with its "on" picture whatever the record says.
 */
using Oskaree.Core.Audio;
using Oskaree.Core.Saves;
using Oskaree.UI.Kit;

namespace Oskaree.UI.Settings;

/// <summary>The sound or the music switch: a button whose picture shows the saved setting.</summary>
public sealed class AudioSwitch
{
    private readonly Sprite onPicture;
    private readonly Sprite offPicture;
    private readonly Func<UserData, bool> read;
    private readonly Action<bool> write;

    private AudioSwitch(Node parent, string name, Vector2 at, Func<UserData, bool> read, Action<bool> write)
    {
        // For "Sound" the pictures are Textures/ButtonIcon/shezhi_sound_1 when on and
        // shezhi_sound_close_1 when off.
        string picture = $"Textures/ButtonIcon/shezhi_{name.ToLowerInvariant()}";
        (onPicture, offPicture) = (Sprite.Load($"{picture}_1"), Sprite.Load($"{picture}_close_1"));
        (this.read, this.write) = (read, write);
        Button = parent.AddPictureButton(name, onPicture.Path, at.X, at.Y, 88);
    }

    public Button Button { get; }

    private bool IsOn => read(UserDataManager.Instance.GetService());

    public static AudioSwitch AddSound(Node parent, float x, float y) =>
        new(parent, "Sound", new Vector2(x, y), player => player.soundEnabled, UserDataManager.Instance.SetSoundEnabled);

    public static AudioSwitch AddMusic(Node parent, float x, float y) =>
        new(parent, "Music", new Vector2(x, y), player => player.musicEnabled, UserDataManager.Instance.SetMusicEnabled);

    public void Show() => Button.Image?.Sprite = IsOn ? onPicture : offPicture;

    public void Flip()
    {
        // The write must come first: Show reads the record again, and would otherwise draw the old
        // state.
        write(!IsOn);
        Show();
        AudioManager.Instance.PlayAudioEffect("button");
        UserDataManager.Instance.Save();
    }
}
