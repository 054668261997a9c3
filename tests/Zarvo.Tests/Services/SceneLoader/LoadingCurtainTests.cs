/*
 * Checks how the loading curtain shows, hides and fades, and what the scene loader does with the
 * curtain that its settings name. Start writes the settings assets first, then starts a world and
 * hands back the world together with the loader taken from the project behaviour. The tests work
 * the curtain through that loader, let time pass by stepping the world, and read the result from
 * the curtain's object and its CanvasGroup. The catalog of curtain templates is shared between
 * tests, so Dispose takes out the template that one of them registers.
 */
using Engine;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Zarvo.Services.SceneLoader;

namespace Zarvo.Tests.SceneLoading;

public sealed class LoadingCurtainTests : IDisposable
{
    private const string BareCurtain = "BareCurtain";
    private readonly ZarvoFixture _fx = new();

    public void Dispose()
    {
        // Runs after each test, also when nothing was registered under this name, so the removal
        // has to accept an absent name.
        NamedCatalog<LoadingCurtain>.Shared.Remove(BareCurtain);
        _fx.Dispose();
    }

    private (World World, ISceneLoaderService Loader) Start(string curtain = DefaultLoadingCurtain.Name)
    {
        // With two dollar signs only the double braces insert a value; the single ones stay as
        // JSON.
        _fx.WriteAsset("Zarvo/SceneLoaderSettings", $$"""{ "LoadingCurtainPrefab": "{{curtain}}" }""");
        _fx.WriteRootSettings(debug: false, "CoroutineRunner", "SceneLoader");
        var behaviour = new TestProjectBehaviour();
        var world = _fx.StartWorld(() => behaviour);
        world.Scenes.Add(new SceneDefinition("Town", _ => new SceneObject("Street")));
        return (world, behaviour.GetService<ISceneLoaderService>()!);
    }

    private static CanvasGroup Group(ILoadingCurtain curtain) => ((LoadingCurtain)curtain).Owner.Get<CanvasGroup>()!;

    private static SceneObject Owner(ILoadingCurtain curtain) => ((LoadingCurtain)curtain).Owner;

    [Fact]
    public void The_default_curtain_starts_hidden_and_show_and_hide_toggle_object_and_alpha_together()
    {
        var (world, loader) = Start();
        var curtain = loader.LoadingCurtain!;
        curtain.SlowlyHide(); // hidden already: nothing to fade
        world.Step(1 / 60.0);
        Assert.Equal((false, 0f), (Owner(curtain).ActiveSelf, Group(curtain).Alpha));

        curtain.Show();
        Assert.Equal((true, 1f), (Owner(curtain).ActiveSelf, Group(curtain).Alpha));

        curtain.Hide();
        Assert.Equal((false, 0f), (Owner(curtain).ActiveSelf, Group(curtain).Alpha));

        curtain.Show();
        Assert.Equal((true, 1f), (Owner(curtain).ActiveSelf, Group(curtain).Alpha));
    }

    [Fact]
    public void Slowly_hiding_lowers_the_alpha_in_twenty_steps_over_a_second_then_deactivates()
    {
        var (world, loader) = Start();
        var curtain = loader.LoadingCurtain!;
        curtain.Show();
        var alphas = new List<float> { Group(curtain).Alpha };

        curtain.SlowlyHide();
        var frames = 0;
        // The limit of 600 frames, ten seconds here, ends the loop if the curtain never
        // deactivates.
        for (; Owner(curtain).ActiveSelf && frames < 600; frames++)
        {
            // Sampled before the step, so the final 0 is noted only if the curtain stays active
            // for a frame at alpha 0. The starting 1 is in the list already, and twenty steps of
            // 0.05 make 21 entries.
            if (Group(curtain).Alpha != alphas[^1])
                alphas.Add(Group(curtain).Alpha);
            world.Step(1 / 60.0);
        }

        Assert.Equal(21, alphas.Count); // 1, 0.95, ... 0
        Assert.Equal(0f, alphas[^1]);
        Assert.InRange(frames / 60.0, 0.95, 1.2);
    }

    [Fact]
    public void A_curtain_template_without_a_slider_survives_scene_changes_and_ignores_progress()
    {
        // The template has to be in the catalog before Start, because the loader looks the name up
        // while the world starts.
        NamedCatalog<LoadingCurtain>.Shared.Register(BareCurtain, SceneObject.Template(BareCurtain, o =>
        {
            o.Add(new CanvasGroup { Alpha = 0f });
            o.Add(new LoadingCurtain());
            o.SetActive(false);
        }).Get<LoadingCurtain>()!);
        var (world, loader) = Start(BareCurtain);

        world.MainThread.Post(_ => loader.LoadSceneAsync("Town", null), null);
        for (var frame = 0; frame < 10; frame++)
            world.Step(1 / 60.0);
        loader.LoadingCurtain!.Show();

        Assert.Equal("Town", world.ActiveScene?.Name);
        Assert.True(Owner(loader.LoadingCurtain).ActiveInHierarchy);
        Assert.Equal(1f, Group(loader.LoadingCurtain).Alpha);
        // A missing slider could fail without stopping the frames, so the log is checked for
        // errors and exceptions too.
        Assert.Empty(_fx.Sink.Messages(LogLevel.Error).Concat(_fx.Sink.Messages(LogLevel.Exception)));
    }

    [Fact]
    public void A_curtain_name_nothing_registered_under_leaves_the_loader_without_a_curtain()
    {
        var (_, loader) = Start("Missing");

        Assert.Null(loader.LoadingCurtain);
        Assert.Contains("Loading curtain template 'Missing' is not registered", _fx.Sink.Messages(LogLevel.Error));
    }
}
