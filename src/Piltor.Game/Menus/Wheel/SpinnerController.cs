using Piltor.Game.Commerce.Ads;

namespace Piltor.Game.Menus.Wheel;

/// <summary>
/// Lays the build's sectors out on the prize wheel, claims the one that its machine stopped on, and pays it. The
/// machine decides when to spin, where to stop and what to show; it hears back by events.
/// </summary>
public sealed class SpinnerController : Component
{
    public const string vipEventName = "GotPrizeVIP";
    public const string eventName = "GotPrize";

    public const string ItemIds = "ItemIDs";
    public const string SpecialItems = "SpecialItems";
    public const string FirstGiftIndex = "FirstGiftIndex";
    public const string AdsSuccess = "AdsSuccess";
    public const string AdsFailed = "AdsFailed";

    public StateMachine fsm = null!;
    public Template SpinnerChestPref = null!, SpinnerCardPref = null!, SpinnerPistachioPref = null!;
    public Template SpinnerCharge = null!;

    /// <summary>The slots on the wheel; position 0 is the first.</summary>
    public List<GameObject> SpinnerParents = [];

    public RigGraphic? Father;

    readonly List<int> _specialItems = [];
    int _firsChargeGiftIndex = -1;

    static ConfigModel Config => ValueUtility.Instance.Config;

    /// <summary>Builds the wheel and shows it in front. Called once for each wheel.</summary>
    public void Initialize()
    {
        if (Config.Spinners is null)
            return;

        var candidates = ValueUtility.Player.CardsFound.Select(card => card.CardName).Distinct()
            .Select(name => Config.CardsConfig.AllCards.Find(template => template.CardName == name))
            .OfType<CardModel>().Where(template => !template.IsChild)
            .Select(template => (template.Rarity, template.CardName)).ToList();
        var store = InitMarketBehavior.Instance.PublishingMarket;
        var sectors = Config.Spinners.Where(sector => sector.Store == store).OrderBy(sector => sector.SpinnerOrder)
            .ToList();

        // A wheel with nothing on it could only be spun to no end.
        if (sectors.Count == 0)
            return;

        fsm.Set(ItemIds, sectors.Select(sector => (int)sector.Id).ToArray());

        // Each card sector shows a different card; with none left for one, the wheel is not shown.
        foreach (var sector in sectors.Where(sector => sector.SpinnerType == SpinnerType.Card))
        {
            var free = candidates.FindAll(card => card.Rarity == sector.CardRarity
                && !sectors.Exists(other => other.SpinnerType == SpinnerType.Card && other.CardName == card.CardName));
            if (free.Count == 0)
                return;

            sector.CardName = Chance.Pick(free).CardName;
        }

        for (var position = 0; position < sectors.Count && position < SpinnerParents.Count; position++)
            Place(sectors[position], position);

        if (InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS)
        {
            fsm.Set(FirstGiftIndex, ValueUtility.Player.GetSpinnerRewardTime is null ? _firsChargeGiftIndex : -1)
                .Set(SpecialItems, _specialItems.ToArray());
        }

        GameObject.IsActive = true;
        GameObject.BringToFront();
    }

    public void ShowFatherAnimation() => Father?.Player.Play("Spin", then: "MenuStand");

    public void GetSpinnerPrize(int spinnerId) => Claim(spinnerId, eventName, claimsCharge: false);

    /// <summary>The turn after a video, which claims a charge sector too.</summary>
    public void GetSpinnerPrizeVIP(int spinnerId) => Claim(spinnerId, vipEventName, claimsCharge: true);

    /// <summary>Shows the video of the wheel's second turn. It pays nothing by itself.</summary>
    public void ShowAds()
    {
        var ads = AdvertiseController.Instance;
        ads.OnError = (_, _) => fsm.Send(AdsFailed);
        ads.OnReward = _ => fsm.Send(AdsSuccess);
        ads.ShowAd(AdvertiseAction.Spinner);
    }

    void Place(Spinner sector, int position)
    {
        var template = sector.SpinnerType switch
        {
            SpinnerType.Chest => SpinnerChestPref,
            SpinnerType.Card => SpinnerCardPref,
            SpinnerType.Pistachio => SpinnerPistachioPref,
            SpinnerType.Charge => SpinnerCharge,
            _ => null,
        };
        if (template is null)
            return;

        template.Instantiate(SpinnerParents[position]).Require<SpinnerItemController>().Model = sector;
        if (sector.SpinnerType != SpinnerType.Charge)
            return;

        _specialItems.Add(position);
        if (sector.SpinnerOrder == SpinnerItemController.FirstGiftOrder)
            _firsChargeGiftIndex = position;
    }

    void Claim(int spinnerId, string done, bool claimsCharge)
    {
        if (Config.Spinners?.Find(sector => sector.Id == spinnerId) is not { } sector)
            return;

        if (sector.SpinnerType == SpinnerType.Charge && !claimsCharge)
        {
            fsm.Send(done);
            return;
        }

        var turn = new SpinnerPostData
        {
            PlayerId = ValueUtility.Player.PlayerId,
            SpinnerId = spinnerId,
            CardName = sector.CardName,
        };
        SpinnerService.GetSpinnerReward(turn, reply =>
        {
            if (IsDestroyed)
                return;

            // A chest that could not be shown would be a prize announced and never given.
            if (reply is null || (sector.SpinnerType == SpinnerType.Chest && !ValueUtility.CanOpen(reply.Chest)))
            {
                GameObject.SendToBack();
                GameObject.IsActive = false;
                Complaints.RequestFailed();
                return;
            }

            Pay(sector, reply);
            fsm.Send(done);
        });
    }

    static void Pay(Spinner sector, SpinnerDataResult prize)
    {
        var values = ValueUtility.Instance;
        switch (sector.SpinnerType)
        {
            case SpinnerType.Chest:
                values.OpenChest(MainSceneContainer.Instance.ChestOpening, prize.Chest);
                if (prize.Cards is { } collection)
                    values.OpenChestInClient(collection);
                break;
            case SpinnerType.Card when prize.Cards is { } cards:
                values.OpenChestInClient(cards);
                break;
            case SpinnerType.Pistachio:
                ValueUtility.Player.Coins += prize.PistachioCount;
                ValueUtility.AnnouncePlayer();
                break;
        }
    }
}
