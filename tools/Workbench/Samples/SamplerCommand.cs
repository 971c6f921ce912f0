using Oskaree.Desktop.Window;

namespace Oskaree.Workbench.Samples;

internal sealed class SamplerCommand : ICommand
{
    public string Name => "sampler";

    public string Usage => "              opens the window on one of everything that the engine draws";

    public int Run(string[] args) => GameWindow.Play(Sampler.Start);
}
