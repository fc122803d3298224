/*
 * Finishes with Success as soon as its state is entered, leaving the shop variables as they were.
 */
namespace Piltor.Game.Commerce.Shop;

/// <summary>Tells its machine that the shop's figures are ready; it reads none of them.</summary>
public sealed class GetShopData : StateAction
{
    public Variable<CardName>? CardId { get; init; }
    public Variable<int>? StepOneCount { get; init; }
    public Variable<int>? StepOnePrice { get; init; }
    public Variable<int>? StepTwoPrice { get; init; }
    public Variable<int>? StepTowCount { get; init; }
    public Variable<int>? UnitPrice { get; init; }
    public string? Success { get; init; } = "Success";
    public string? Failed { get; init; } = "Failed";

    protected override void OnEnter()
    {
        try
        {
            Finish(Success);
        }
        catch (Exception)
        {
            // Only Finish(Success) runs in the try, so this is reached only when that call itself
            // throws.
            Finish(Failed);
        }
    }
}
