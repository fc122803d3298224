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
        var (low, high) = (troop.Height * 0.7f, troop.Height + 0.3f);
        var sign = SpareMark(troop.CharacterObject!);
        sign.Require<SpriteRenderer>().Sprite =
            Resource.Load<Sprite>(helps ? "Sprites/Icons/arrow_up" : "Sprites/Icons/arrow_down");
        sign.At(-0.4f, helps ? low : high).Faded(1).IsActive = true;
        sign.ShiftTo(-0.4f, helps ? high : low, 0.8f);
        sign.FadeTo(0, 0.3f).Delayed(0.5f).OnComplete(() => sign.IsActive = false);
    }

    // A crowd is marked again and again, so each troop keeps its spent arrows to show the next time.
    static GameObject SpareMark(GameObject troop)
    {
        foreach (var child in troop.Children)
        {
            if (child is { Name: "Mark", IsActive: false })
                return child;
        }

        var arrow = new SpriteRenderer { SortingOrder = Depth.Effects };
        return troop.AddChild(new GameObject("Mark").With(arrow).Scaled(0.8f));
    }

    static GameObject Build(string name, int depth, bool loop)
    {
        var effect = new GameObject(name);
        if (Resource.Load<RigData>($"Rigs/Effects/{name}") is { } rig)
            effect.Add(new RigRenderer(rig) { SortingOrder = depth }).Player.Play("Play", loop);
        return effect;
    }
}
