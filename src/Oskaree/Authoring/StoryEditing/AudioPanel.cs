/*
 * Lays out one row of controls for a step's music and one for its effect, and ties them to the
 * SoundPart that PartOf finds in the step. Edits run from a control through Sound and the base
 * class's Editing into that part. Load goes the other way and fills the controls without firing
 * their handlers, so showing a step does not write to it. A subclass supplies PartOf and may
 * replace the lists of names.
 */
using Oskaree.Story;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>Edits the music and the effect of a step.</summary>
public abstract class AudioPanel<TSelf, TStep> : StepPanel<TSelf, TStep>
    where TSelf : AudioPanel<TSelf, TStep>
    where TStep : class
{
    public readonly Toggle musicToggle, musicLoopToggle, musicStopToggle;
    public readonly Toggle effectToggle, effectLoopToggle, effectStopToggle;
    public readonly InputField musicTimeMinInput, musicTimeMaxInput, effectTimeMinInput, effectTimeMaxInput;
    public readonly Dropdown selectMusic, selectEffect;

    protected AudioPanel(Node sheet, IStepSource<TStep> steps) : base(steps)
    {
        var row = sheet.Row(0);
        musicToggle = row.Switch("Music", 60, Sound<bool>(SwitchMusic));
        // The sound is kept by its name, so the handler ignores the index and reads the selected
        // text. The field is still unassigned when the lambda is made, hence the "!", but is set
        // by the time a choice can fire it.
        selectMusic = row.Choice("Music name", 190, Sound<int>((part, _) => part.MusicName = selectMusic!.Selected));
        musicLoopToggle = row.Switch("Loop", 46, Sound<bool>((part, on) => part.isMusicLoop = on));
        musicStopToggle = row.Switch("Stop", 46, Sound<bool>((part, on) => part.isMusicStop = on));
        // An empty text or one that starts with a minus sign arrives here as CDAction.NoTime, not
        // as the number typed.
        musicTimeMinInput = row.Caption("Pause", 60).Seconds("Min", 70, Sound<float>((part, time) => part.musicMinTime = time));
        musicTimeMaxInput = row.Caption("to", 20).Seconds("Max", 70, Sound<float>((part, time) => part.musicMaxTime = time));

        row = sheet.Row(1);
        effectToggle = row.Switch("Effect", 60, Sound<bool>(SwitchEffect));
        selectEffect = row.Choice("Effect name", 190, Sound<int>((part, _) => part.EffectName = selectEffect!.Selected));
        effectLoopToggle = row.Switch("Loop", 46, Sound<bool>((part, on) => part.isEffectLoop = on));
        effectStopToggle = row.Switch("Stop", 46, Sound<bool>((part, on) => part.isEffectStop = on));
        effectTimeMinInput = row.Caption("Pause", 60).Seconds("Min", 70, Sound<float>((part, time) => part.effectMinTime = time));
        effectTimeMaxInput = row.Caption("to", 20).Seconds("Max", 70, Sound<float>((part, time) => part.effectMaxTime = time));

        sheet.Row(3).Text("With both ticked only the music plays. The pause lies between loops.", 730, TextStyle.Faint);
    }

    /// <summary>
    /// Read at each Load and not in the constructor, so an override may return a list that changes
    /// between steps.
    /// </summary>
    protected virtual IEnumerable<string> MusicNames => CDConfigManager.Instance.Music;

    protected virtual IEnumerable<string> EffectNames => CDConfigManager.Instance.Effects;

    public override void Load(TStep action)
    {
        var part = PartOf(action);
        musicToggle.Show(part.isMusicSet);
        musicLoopToggle.Show(part.isMusicLoop);
        musicStopToggle.Show(part.isMusicStop);
        musicTimeMinInput.Show(part.musicMinTime);
        musicTimeMaxInput.Show(part.musicMaxTime);
        // With no stored name the list shows its first option while the part still holds "". The
        // shown name is written only when the user picks one or flips the music toggle.
        selectMusic.Show(Options(MusicNames, part.MusicName), part.MusicName);
        effectToggle.Show(part.isEffectSet);
        effectLoopToggle.Show(part.isEffectLoop);
        effectStopToggle.Show(part.isEffectStop);
        effectTimeMinInput.Show(part.effectMinTime);
        effectTimeMaxInput.Show(part.effectMaxTime);
        selectEffect.Show(Options(EffectNames, part.EffectName), part.EffectName);
    }

    /// <summary>
    /// Must return the part that the step itself holds, since the handlers write straight into the
    /// result; changes to a copy would be lost.
    /// </summary>
    protected abstract SoundPart PartOf(TStep step);

    // A file written by hand may name a sound that the table lacks.
    private static List<string> Options(IEnumerable<string> names, string stored) =>
        [.. names.Union(stored == "" ? [] : [stored])];

    // A side needs a name even if its list is never touched, so it takes the one that is shown.
    private void SwitchMusic(SoundPart part, bool isOn) => (part.isMusicSet, part.MusicName) = (isOn, selectMusic.Selected);

    private void SwitchEffect(SoundPart part, bool isOn) => (part.isEffectSet, part.EffectName) = (isOn, selectEffect.Selected);

    /// <summary>
    /// Looks the part up at the moment of the edit, so the handlers built once in the constructor
    /// serve whichever step Editing hands them.
    /// </summary>
    private Action<T> Sound<T>(Action<SoundPart, T> change) => Editing<T>((step, value) => change(PartOf(step), value));
}
