namespace Piltor.Game.Tests.Core;

public sealed class ViewTests : IDisposable
{
    readonly Driver game = new();

    public ViewTests()
    {
        Resource.Define("troop", () => new GameObject("Troop").At(3, 4).With(new TroopView()));
        Resource.Define("bare", () => new GameObject("Bare"));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_view_follows_its_model_and_goes_with_it()
    {
        var (troop, lane) = (new Troop(), Scene.Add(new GameObject("Lane")));
        var view = Controller.Instantiate<TroopView>("troop", troop, lane)!;
        Assert.Equal(("Lane/Troop", Vector3.Zero), (view.GameObject.Path, view.GameObject.LocalPosition));

        troop.NotifyChange();
        troop.Delete();
        troop.NotifyChange();

        Assert.Equal(["bound", "changed"], view.Calls);
        Assert.Empty(lane.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_view_hears_no_more_even_if_it_was_never_active(bool active)
    {
        var (troop, tower) = (new Troop(), Scene.Add(new GameObject("Tower") { IsActive = active }));
        var view = Controller.ProInstantiate<TroopView>(troop, tower)!;

        view.Remove();
        troop.NotifyChange();
        troop.Delete();

        Assert.Equal(["bound"], view.Calls);
        Assert.False(tower.IsDestroyed);
    }

    [Fact]
    public void The_factory_says_why_it_refuses()
    {
        Assert.Null(Controller.Instantiate<TroopView>(null));
        Assert.Null(Controller.Instantiate<TroopView>("nowhere", new Troop()));
        Assert.Null(Controller.Instantiate<TroopView>((Template?)null, null));
        Assert.Null(Controller.Instantiate<TroopView>("bare", new Troop()));
        Assert.Null(Scene.Find("TroopView"));
        Assert.NotNull(Scene.Find("Bare"));
        Assert.Empty(Controller.Instantiate<TroopView>(new Hero())!.Calls);

        const string Refused = "Can't instantiate controller 'TroopView' because ";
        Assert.Equal(
            [
                Refused + "the given model is null.",
                Refused + "resource at 'nowhere' could not be found.",
                Refused + "the given resource is null.",
                Refused + "the controller component on the given object is missing.",
                "Failed to initialize controller 'TroopView' with model type 'Hero'",
            ],
            game.Errors);
    }

    [Fact]
    public void A_view_that_is_only_filled_does_not_listen()
    {
        var troop = new Troop();
        var filled = TroopView.InitializeObject<TroopView>("troop", troop)!;

        troop.NotifyChange();
        troop.Delete();

        Assert.Same(filled, Scene.Find("Troop"));
        Assert.Equal(["bound"], filled.Require<TroopView>().Calls);
        Assert.Null(TroopView.InitializeObject<TroopView>("bare", troop));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_single_instance_wins_and_may_outlive_its_scene(bool kept)
    {
        var (first, duplicate) = (game.Add(new Manager(kept)), game.Add(new Manager(kept)));
        game.Step();
        Assert.Same(first, Manager.Instance);
        Assert.True(duplicate.GameObject.IsDestroyed);
        Assert.Empty(duplicate.Calls);

        Load(() => new GameObject("Next").With(new Manager(kept)));
        Assert.Same(Assert.Single(Scene.FindComponents<Manager>()), Manager.Instance);
        Assert.Equal(kept ? ["create", "start"] : ["create", "start", "destroy"], first.Calls);

        using var another = new Driver();
        Assert.Null(Manager.InstanceOrNull);
    }

    [Fact]
    public void A_singleton_is_made_on_demand_and_two_are_reported_once()
    {
        var made = Relay.Instance;
        Load(() => new GameObject("Next"));
        Assert.Same(made.GameObject, Scene.Find("(singleton) Relay"));

        made.GameObject.DestroyNow();
        Relay[] placed = [game.Add(new Relay()), game.Add(new Relay())];
        Assert.Equal([placed[0], placed[0]], [Relay.Instance, Relay.Instance]);
        Assert.Equal(placed, Scene.FindComponents<Relay>());
        Assert.StartsWith("[Singleton] Something went really wrong  - ", Assert.Single(game.Errors));
    }

    [Fact]
    public void Loading_a_scene_again_leaves_one_copy_of_its_lasting_object()
    {
        Load(Lasting);
        var first = ProSingleton.Instance;
        Load(Lasting);

        Assert.Same(first, Assert.Single(Scene.FindComponents<ProSingleton>()));

        static GameObject Lasting() => new GameObject("Lasting").With(new CDontDestroyOnLoad(), new ProSingleton());
    }

    void Load(Func<GameObject> root)
    {
        Scene.Define("next", () => [root()]);
        Scene.Load("next");
        game.Step(2);
    }

    class Troop : Model;

    sealed class Hero : Troop;

    sealed class TroopView : BaseController<Troop>
    {
        public List<string> Calls { get; } = [];

        protected override void OnInitialize() => Calls.Add(model is null ? "unbound" : "bound");

        protected override void OnModelChanged() => Calls.Add("changed");
    }

    sealed class Manager(bool kept) : SingleInstance<Manager>(kept)
    {
        public List<string> Calls { get; } = [];

        protected override void OnInstanceCreate() => Calls.Add("create");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnInstanceDestroy() => Calls.Add("destroy");
    }

    sealed class Relay : Singleton<Relay>;
}
