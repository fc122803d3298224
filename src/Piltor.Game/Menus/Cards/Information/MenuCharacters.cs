using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Information;

/// <summary>The cards' characters, as animated figures for the menus.</summary>
public static class MenuCharacters
{
    public static string PathOf(CardName card) => $"Prefabs/MenuCharacters/ui_{card}";

    public static void DefineTemplates()
    {
        foreach (var card in Enum.GetValues<CardName>())
            Resource.Define(PathOf(card), () => Figure($"Rigs/{card}", "Idle"));
    }
}
