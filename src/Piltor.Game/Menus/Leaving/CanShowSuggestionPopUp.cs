using Piltor.Platform.Preferences;

namespace Piltor.Game.Menus.Leaving;

/// <summary>
/// Answers whether a player who is leaving is asked for a suggestion first: on the first few times on a device, and
/// never in the carrier's edition.
/// </summary>
public sealed class CanShowSuggestionPopUp : StateAction
{
    public string onShowSuggestPopup { get; init; } = nameof(onShowSuggestPopup);
    public string onShowExitPopup { get; init; } = nameof(onShowExitPopup);

    public Variable<int> ShowSuggestCount { get; init; } = 3;

    protected override void OnEnter()
    {
        var key = StaticValue.SuggestPopup;
        var shown = SaveLibrary.Exists(key) ? SaveLibrary.Load<int>(key) : 0;
        if (shown >= ShowSuggestCount.Value || InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS)
        {
            Finish(onShowExitPopup);
            return;
        }

        SaveLibrary.Save(key, shown + 1);
        Finish(onShowSuggestPopup);
    }
}
