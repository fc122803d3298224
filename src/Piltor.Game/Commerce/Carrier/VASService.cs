namespace Piltor.Game.Commerce.Carrier;

/// <summary>The carrier-billing proxy on our backend, and the trace id of the latest pay request.</summary>
public static class VASService
{
    /// <summary>The trace id of the latest pay request; 1, stored, when there has been none.</summary>
    public static long GetTraceId() => throw new NotImplementedException();
}
