namespace Piltor.Game.Battle.Tutorial;

/// <summary>The steps of the lesson, in order.</summary>
public enum TutorialCondition
{
    Introduction, FirstEnterCharacter, FirstWait, SecendEnterCharacter, SecendWait, EntranceEnemy, SpecialPower,
    LastCharacter, Free,
}

/// <summary>The spoken prompts.</summary>
public enum TutorialAudios
{
    HelloWelcome, IntroduceFather, IntroduceEnemy, PlaceCard1, PlaceCard2, PlaceCard3, PlaceCard4, SpecialPower, Omg1,
    Omg2, TakeCare, FinishTraing,
}

/// <summary>What a hand can point at.</summary>
public enum HandPointer { Home, Rival, FirstCard, SecondCard, ThirdCard, Flowerpot = 7 }
