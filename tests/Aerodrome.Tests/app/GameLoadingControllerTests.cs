/*
 * Drives the loading scene frame by frame without a window and checks when it asks for the main
 * scene. Two conditions must both hold: the bar is full, which takes about two seconds, and the
 * atlas source reports that its images are done. A counting stub is registered under the main
 * scene's name, so the tests can see how often that scene is built. The loading object is kept
 * alive across the scene change, so a repeated request would show in the count.
 */
using Aerodrome.App;
using Aerodrome.App.Scenes;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.App;

public class GameLoadingControllerTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    [Fact]
    public void The_bar_is_exactly_full_on_the_frame_the_main_scene_is_asked_for_and_it_is_asked_for_once()
    {
        var engine = new HeadlessEngine();
        int mainSceneBuilds = 0;
        engine.Runtime.Scenes.Register(GameLoadingController.MainSceneName, _ => mainSceneBuilds++);
        LoadingScene.Register(engine.Runtime, new GameSceneOptions());
        engine.LoadScene(LoadingScene.Name);
        var loading = engine.Runtime.Find("GameLoading")!.GetComponent<GameLoadingController>()!;
        var bar = engine.Runtime.Find("Canvas/LoadingBar")!.GetComponent<Slider>()!;
        // Keep the bar's controller through the scene change, so its frames go on.
        loading.GameObject.DontDestroyOnLoad();

        int frames = 0;
        while (!loading.m_changeScene)
        {
            Assert.True(loading.m_loading < 1f);
            engine.Step();
            frames++;
        }

        // Compared without tolerance: the last frame's step must end at 1 exactly and not
        // overshoot it.
        Assert.Equal(1f, loading.m_loading);
        Assert.Equal(1f, bar.Value);
        Assert.InRange(frames * engine.FrameSeconds, 1.98f, 2.02f);
        Assert.Equal(0, mainSceneBuilds);

        // Runs well past the change, so a second request for the main scene would raise the count
        // above one.
        engine.Step(90);
        Assert.Equal(1, mainSceneBuilds);
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void A_full_bar_waits_for_the_atlas_images_and_the_main_scene_opens_on_the_frame_they_are_done()
    {
        var engine = new HeadlessEngine();
        int mainSceneBuilds = 0;
        engine.Runtime.Scenes.Register(GameLoadingController.MainSceneName, _ => mainSceneBuilds++);
        var atlases = new SlowAtlases(framesOfWork: 180);
        LoadingScene.Register(engine.Runtime, new GameSceneOptions { Atlases = atlases });
        engine.LoadScene(LoadingScene.Name);
        var loading = engine.Runtime.Find("GameLoading")!.GetComponent<GameLoadingController>()!;
        loading.GameObject.DontDestroyOnLoad();

        // Long enough to fill the bar but too short for 180 frames of image work, so only the
        // atlases hold the scene back.
        engine.StepSeconds(2.5f);
        Assert.Equal(1f, loading.m_loading);
        Assert.False(loading.m_changeScene);

        while (!loading.m_changeScene)
        {
            engine.Step();
        }

        Assert.Equal(0, atlases.FramesLeft);
        engine.Step(30);
        Assert.Equal(1, mainSceneBuilds);
        // One call per frame, and none after the source has reported that it is done.
        Assert.Equal(180, atlases.Calls);
    }

    /// <summary>The shipped descriptions, with images that take a number of frames of work to arrive.</summary>
    private sealed class SlowAtlases(int framesOfWork) : IAtlasSource
    {
        /// <summary>
        /// Descriptions come from the shipped files; only the arrival of the images is simulated.
        /// </summary>
        private readonly AtlasFiles _files = new(AtlasFiles.ShippedFolder);

        public int FramesLeft { get; private set; } = framesOfWork;

        public int Calls { get; private set; }

        public SpriteAtlas Load(string resourcePath) => _files.Load(resourcePath);

        public bool ContinueLoading()
        {
            Calls++;
            // With 180 frames of work the 180th call reaches 0 and returns true; the floor keeps
            // later calls at 0.
            FramesLeft = Math.Max(0, FramesLeft - 1);
            return FramesLeft == 0;
        }

        public void FinishLoading()
        {
        }
    }
}
