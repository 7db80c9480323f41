/*
 * Loads the library demo, taps Start and lets it play before the picture.
 */
namespace Quillora.Rig;

public static partial class Tour
{
    [Stop("library-demo")]
    static void LibraryDemo(Player game)
    {
        game.Stage.LoadScene(LibraryDemoScene.Name);
        game.Tap("Start");
        game.Wait(3.2f);
        game.WaitUntilIdle();
    }
}
