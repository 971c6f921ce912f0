/*
 * Draws one picture per character, with its figure frozen in each animation state on a grid. Every
 * role gets a fresh game whose own scene is switched off, leaving only the new camera and figures.
 */
using Oskaree.Story.Figures;
using Oskaree.Story.Roles;

namespace Oskaree.Workbench.Shots;

internal sealed class CastShots : ShotScript
{
    private const int Columns = 8;

    /// <summary>A sheet for each character: every state of its figure, then the view from behind.</summary>
    public void Figures()
    {
        foreach (var role in Enum.GetValues<RoleType>().Where(role => role != RoleType.None))
        {
            using var game = GameDriver.AtTitle(start: Start);
            foreach (var root in game.World.Scenes.Roots.ToList())
                root.Active = false;
            Node.Create("Camera").At(0, 0, -10).Add(new Camera { Size = 3.2f, Background = Color.Hex(0xc9a877) });

            // One figure is built just to read its state names; Walk is added at the end for the
            // view from behind.
            string[] states = [.. RoleFigure.Build(role).Animator.Machine.States.Keys, FigureStates.Walk];
            foreach (var (index, state) in states.Index())
            {
                var figure = RoleFigure.Build(role);
                // Index 9 falls in column 1 of row 1, at x = -3.5 and y = 0.12.
                figure.Node.At(index % Columns * 1.4f - 4.9f, 1.7f - index / Columns * 1.58f).AddToScene();
                figure.Face(index == states.Length - 1 ? 0 : 90);
                game.Step();
                figure.Animator.SetFlag(state, true);
                figure.Animator.Play(state, normalizedTime: 0.45f);
                // Stopped at 45 percent of the state, so the wait below does not change the pose.
                figure.Animator.Speed = 0;
            }

            game.Wait(0.3f);
            Save($"cast/{role}");
        }
    }
}
