using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards;

/// <summary>What the tiles of the deck and of the collection share: a face, and a bar of copies under it.</summary>
public abstract class CardTile : Controller<CardModel>
{
    public const string CardNameVariable = "CardName";

    public static readonly Vector2 Size = new(130, 182);

    public CardFace Face = null!;
    public CopiesBar CardProgress = null!;
    public CopiesBar CardUpgradeProgress = null!;
    public GameObject FullUpgradeImage = null!;
    public StateMachine FsmTarget = null!;

    public CardModel Card
    {
        get => model;
        set => model = value;
    }

    protected bool NeedsCopies => Card.UpgradeCurrentProgress < Card.UpgradeMaxProgress;

    protected bool IsFull => Card is { UpgradeCurrentProgress: 0, UpgradeMaxProgress: 0 };

    /// <param name="loadAsync">Loads the picture in the background.</param>
    public abstract void SetDetail(bool loadAsync);

    public abstract void OnClick();

    /// <summary>Turns the face over, as when another card has taken the tile.</summary>
    public void Flip()
    {
        Face.GameObject.LocalScale = new(0, 1.15f, 1);
        Face.GameObject.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
    }

    protected override void OnInitialize() => SetDetail(true);

    /// <summary>Makes the tile's object.</summary>
    protected GameObject BuildTile(StateMachine machine) => Group("Tile",
            CardFace.Build(out Face).Pinned(Anchor.Top),
            CopiesBar.Build(out CardProgress, Theme.Turquoise).Pinned(Anchor.Bottom),
            CopiesBar.BuildReady(out CardUpgradeProgress).Pinned(Anchor.Bottom),
            CopiesBar.BuildFull().Pinned(Anchor.Bottom).As(out FullUpgradeImage))
        .Sized(Size.X, Size.Y).Clickable("Tile", ClickDealt).With(FsmTarget = machine, this);

    // A tile is dealt its card when the page is opened, and may be passed on the way to another page before.
    void ClickDealt()
    {
        if (model is not null)
            OnClick();
    }

    protected void ShowCard(bool owned, bool loadAsync)
    {
        GameObject.Named($"{Card.CardName}").IsActive = true;
        FsmTarget.Set(CardNameVariable, Card.CardName);
        Face.Show(Card, owned, loadAsync);
    }

    /// <summary>Shows one of the things that can lie under the face, or none.</summary>
    protected void ShowFoot(GameObject? foot)
    {
        foreach (var each in (GameObject[])[CardProgress.GameObject, CardUpgradeProgress.GameObject, FullUpgradeImage])
            each.IsActive = each == foot;
    }
}
