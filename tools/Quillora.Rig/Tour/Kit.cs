/*
 * Pictures the kit scene at rest, then with what its Exit and Scenery buttons open, both stops
 * building on the first.
 */
namespace Quillora.Rig;

public static partial class Tour
{
    [Stop("kit")]
    static void Kit(Player game)
    {
        game.Stage.LoadScene(KitScene.Name);
        game.WaitUntilIdle();
    }

    [Stop("kit-dialog")]
    static void KitDialog(Player game)
    {
        Kit(game);
        game.Tap("Exit");
        game.WaitUntilIdle();
    }

    [Stop("kit-sheet")]
    static void KitSheet(Player game)
    {
        Kit(game);
        game.Tap("Scenery");
        game.WaitUntilIdle();
    }
}
