/*
 * Keeps scaled and real time. BeginFrame adds a frame's seconds to both, and each BeginFixedStep
 * that gives true then spends one fixed step of the scaled time saved up.
 */
namespace Piltor.Engine;

sealed class Clock
{
    // After a stall the game slows down rather than leaping ahead.
    const float LongestFrame = 0.25f;

    float frameDelta;
    double unstepped;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public long Frame { get; private set; }

    public void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        RealElapsed += seconds;
        Delta = frameDelta = Math.Min(seconds, LongestFrame) * Scale;
        Elapsed += frameDelta;
        unstepped += frameDelta;
    }

    public bool BeginFixedStep()
    {
        // The tolerance lets a sum that rounding left a hair short still count as a step.
        var due = unstepped >= Time.FixedStep - 1e-7;
        if (due)
            unstepped -= Time.FixedStep;
        // Once no step is due, Delta goes back to the frame's own.
        Delta = due ? Time.FixedStep : frameDelta;
        return due;
    }
}
