using Aerodrome.App;
using Aerodrome.App.Scenes;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Tests.App;

public class GameLoadingControllerTests
{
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
        while (!loading.changeScene)
        {
            Assert.True(loading.m_loading < 1f);
            engine.Step();
            frames++;
        }

        Assert.Equal(1f, loading.m_loading);
        Assert.Equal(1f, bar.Value);
        Assert.InRange(frames * engine.FrameSeconds, 1.98f, 2.02f);
        Assert.Equal(0, mainSceneBuilds);

        engine.Step(90);
        Assert.Equal(1, mainSceneBuilds);
        Assert.Equal(1f, bar.Value);
    }
}
