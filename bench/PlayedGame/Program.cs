using System.Diagnostics;
using Deepcrust.Engine;
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Hosting;
using Deepcrust.Game;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Screens;
using GC = Deepcrust.Game.Framework.GC;

// Makes the saved game the frame-rate measurements start from: the whole game runs headless on a
// fresh DIR until play runs (the first visit's story clicked through), every tutorial is recorded as
// passed (as the developer menu's button does), so no tutorial lies over the measured frames, and
// the game is saved and quits.
//   played-game DIR
if (args is not [var folder])
{
    Console.Error.WriteLine("usage: played-game DIR");
    return 64;
}

Directory.CreateDirectory(folder);
var runtime = new EngineRuntime();
runtime.Screen.Resize(1280, 720);
GameComposition.install(runtime, folder, new NullAudioBackend());
var host = new HeadlessHost(runtime);
runtime.LoadSceneNow(0);
var started = Stopwatch.StartNew();
bool TimedOut() => started.Elapsed > TimeSpan.FromSeconds(120);

for (var frame = 0; UIController.getUI() is not { isPlaying: true }; frame++)
{
    if (frame % 30 == 29 && TAVBaseAbstract.getActivePanel() is ComicsUI comic) comic.onClickedGoNext();
    host.Step(1f / 60f);
    if (TimedOut())
    {
        Console.Error.WriteLine("played-game: the game did not reach play in 120 s");
        return 2;
    }
}

TutorialController.get().passAllTutorial();
var saved = false;
GC.get!.saveGame(ok => saved = ok);
GC.get!.manualSave();
while (!saved || TAVBaseAbstract.isSavingRightNow)
{
    host.Step(1f / 60f);
    if (TimedOut())
    {
        Console.Error.WriteLine("played-game: the saved game was not written in 120 s");
        return 2;
    }
}
runtime.Quit();
Console.WriteLine("saved a played game in " + folder);
return 0;
