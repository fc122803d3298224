/*
 * Turns a tap on a hand slot into troops. A tap passes the tutorial's check, then SpawnCharacter
 * requires a finished cooldown and an active card, starts the next cooldown and hands the card to
 * GameManager. OnFrame counts the cooldown down through delayClick and reopens the slot through
 * canClicked.
 */
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Game.Battle.Hud;

/// <summary>A slot of the hand. Its card stays in it, and can be played again after a cooldown.</summary>
public sealed class CardButton : Control
{
    const float CooldownSeconds = 2;

    float delayClick;
    bool canClicked = true;

    /// <summary>None until the hand is dealt.</summary>
    public LevelCardController? LevelCardController { get; set; }

    /// <summary>Whether a tap would deploy the card.</summary>
    public bool IsReady => canClicked && LevelCardController is { Model.Active: true };

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        // The tutorial is asked only when it is on and a card has been dealt.
        if (LevelCardController?.Card is { } card
            && (!TutorialController.IsOn || TutorialController.Instance.TakeCardTap(card.CardName)))
        {
            SpawnCharacter();
        }
    }

    public void SpawnCharacter()
    {
        if (!IsReady || LevelCardController is not { Card: { } card } view)
            return;

        // The cooldown starts before the routine does, so a second tap straight after this one
        // already fails IsReady.
        FillClockByClick(view);
        // Payment runs only once the first troop stands. ChangeElixirValue must follow the
        // subtraction, or the bar and the cards would keep showing the old amount.
        StartRoutine(GameManager.Instance.SpawnByCount(card, CharacterType.Friend, pay: () =>
        {
            var level = GamePlaySceneContainer.Instance.LevelController;
            level.ElixirValue -= card.ElixirCost;
            level.ChangeElixirValue();
        }));
    }

    protected override void OnFrame()
    {
        if (canClicked || (delayClick -= Time.Delta) > 0)
            return;

        canClicked = true;
        LevelCardController?.Clock.IsActive = false;
    }

    void FillClockByClick(LevelCardController view)
    {
        (delayClick, canClicked) = (CooldownSeconds, false);
        view.Clock.IsActive = true;
        // Linear over the same two seconds as delayClick, so the shade runs out as the slot
        // reopens.
        Tween.Value(view.Clock, 1, 0, CooldownSeconds, left => view.ClockFill.FillAmount = left).Eased(Ease.Linear);
        view.GameObject.ShiftTo(0, 10, 0.06f).OnComplete(() => view.GameObject.ShiftTo(0, 0, 0.4f).Eased(Ease.OutBack));
    }
}
