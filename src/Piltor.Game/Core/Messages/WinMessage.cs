/*
 * Carries two numbers and a result that may be null.
 */
namespace Piltor.Game.Core.Messages;

public sealed class WinMessage : Message
{
    public int NumberOne { get; set; }
    public int NumberTwo { get; set; }
    public WinResultModel? ResultModel { get; set; }
}
