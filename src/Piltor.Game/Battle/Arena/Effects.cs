namespace Piltor.Game.Battle.Arena;

/// <summary>Puffs, sparks and signs: things that are only for the eye.</summary>
static class Effects
{
    /// <summary>Plays one of Rigs/Effects once, and removes it.</summary>
    public static void Play(string name, Vector3 position, int depth = Depth.Effects)
    {
        var effect = Build(name, depth, loop: false).At(position.X, position.Y);
        var seconds = effect.Get<RigRenderer>()?.Player.Current?.Duration ?? 0;
        Scene.Add(effect).Components.FirstOrDefault()?.After(seconds, effect.Destroy);
    }

    public static GameObject Looping(string name) => Build(name, Depth.Effects, loop: true);

    /// <summary>An arrow over a troop that has just been made stronger, or weaker.</summary>
    public static void Mark(CharacterModel troop, bool helps)
    {
        var arrow =
            new SpriteRenderer(Resource.Load<Sprite>(helps ? "Sprites/Icons/arrow_up" : "Sprites/Icons/arrow_down"));
        var (low, high) = (troop.Height * 0.7f, troop.Height + 0.3f);
        arrow.SortingOrder = Depth.Effects;
        var sign = troop.CharacterObject!.AddChild(
            new GameObject("Mark").With(arrow).At(-0.4f, helps ? low : high).Scaled(0.8f));
        sign.ShiftTo(-0.4f, helps ? high : low, 0.8f);
        sign.FadeTo(0, 0.3f).Delayed(0.5f).OnComplete(sign.Destroy);
    }

    static GameObject Build(string name, int depth, bool loop)
    {
        var effect = new GameObject(name);
        if (Resource.Load<RigData>($"Rigs/Effects/{name}") is { } rig)
            effect.Add(new RigRenderer(rig) { SortingOrder = depth }).Player.Play("Play", loop);
        return effect;
    }
}
