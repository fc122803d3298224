namespace Piltor.Game.Battle.Tutorial;

public sealed class TutorialController() : SingleInstance<TutorialController>(keptAcrossScenes: true)
{
    /// <summary>The tutorial's rules hold for a player without wins.</summary>
    public static bool IsOn => ValueUtility.Player.Wins == 0;

    /// <summary>Every troop stands still until the player has tried a special power.</summary>
    public static bool HoldsTroops => false;

    /// <summary>While set, the clock stands still.</summary>
    public bool TutorialPause { get; set; }

    /// <summary>The hands, captions and skip button, as a layer of the battle's interface.</summary>
    public static GameObject BuildOverlay(GamePlaySceneContainer battle) => Kit.Layer("Tutorial");

    public void StartTutorial() { }

    /// <summary>The clock has run down: the lesson is over, wherever it stood.</summary>
    public void SetFree() { }

    /// <summary>Whether a tap on this card's slot may go on to deploy it.</summary>
    public bool TakeCardTap(CardName card) => true;

    /// <summary>Whether a special power may be used now.</summary>
    public bool TakeSpecialPower() => true;

    /// <summary>Told, again and again, of a troop that has no hit points left.</summary>
    public void OnTroopDown(CharacterModel troop) { }
}
