/*
 * Chooses which popup event to finish with, from a saved count of earlier offers.
 */
using Piltor.Platform.Preferences;

namespace Piltor.Game.Menus.Account;

/// <summary>On leaving, offers the suggestion popup on the first few runs, then only the exit popup.</summary>
public sealed class CanShowSuggestionPopUp : StateAction
{
    public string? onShowSuggestPopup { get; init; } = "onShowSuggestPopup";
    public string? onShowExitPopup { get; init; } = "onShowExitPopup";

    public Variable<int> ShowSuggestCount { get; init; } = 3;

    protected override void OnEnter()
    {
        var key = StaticValue.SuggestPopup;
        var shown = SaveLibrary.Exists(key) ? SaveLibrary.Load<int>(key) : 0;
        // With the default of 3, counts 0, 1 and 2 still offer the suggestion. The VAS market goes
        // straight to the exit popup and leaves the count alone.
        if (shown >= ShowSuggestCount.Value || InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS)
        {
            Finish(onShowExitPopup);
            return;
        }

        SaveLibrary.Save(key, shown + 1);
        Finish(onShowSuggestPopup);
    }
}
