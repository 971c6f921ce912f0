/*
 * Opens the game window on the sampler's world; Sampler.Start is passed uncalled, for
 * GameWindow.Play to use.
 */
using Oskaree.Desktop.Window;

namespace Oskaree.Workbench.Samples;

internal sealed class SamplerCommand : ICommand
{
    public string Name => "sampler";

    public Signature Signature => Signature.None;

    public string Summary => "opens the window on one of everything that the engine draws";

    public int Run(Arguments args) => GameWindow.Play(Sampler.Start);
}
