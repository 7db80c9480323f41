/*
 * Advances only two steps, so the picture catches the opening moments.
 */
namespace Quillora.Rig;

public static partial class Tour
{
    [Stop("splash")]
    static void Splash(Player game) => game.Step(2);
}
