/*
 * Turns an elapsed time into a cycle number and a position from 0 to 1 within it, then shows that
 * state. Value-like kinds write through their accessor; a sequence eases its local time and
 * evaluates its children recursively. LastCycle and LastLocal remember where a sequence stood, so
 * that the next call can fire the callbacks lying between the two times. HasStart and Entered also
 * persist between calls, until the core is reset.
 */
using System.Numerics;

namespace Gyrmax.Engine.Tweens;

internal sealed partial class TweenCore
{
    /// <summary>
    /// Shows the state at <paramref name="time"/> seconds after this item's own start (delays included).
    /// <paramref name="mirror"/> is set while a yoyo sequence plays backward: eases then run forward from the end value.
    /// </summary>
    internal void Evaluate(float time, bool mirror)
    {
        float tau = time - StartDelay;
        if (tau < 0f)
        {
            // An item never entered leaves its property untouched during the delay; one already
            // entered is held at its start, as when a sequence plays back past it.
            if (!Entered)
            {
                return;
            }

            tau = 0f;
        }

        Entered = true;
        int cycle;
        float frac;
        if (CycleDuration <= 0f)
        {
            // Zero length would divide by zero, so the last cycle's end is shown at once.
            cycle = Cycles > 0 ? Cycles - 1 : 0;
            frac = 1f;
        }
        else
        {
            float c = tau / CycleDuration;
            cycle = (int)c;
            frac = c - cycle;
            // With a duration of 2 and 3 cycles, tau 6 gives cycle 3, which becomes cycle 2 at
            // frac 1: the end stays shown, also through the end delay.
            if (Cycles > 0 && cycle >= Cycles)
            {
                cycle = Cycles - 1;
                frac = 1f;
            }
        }

        bool odd = (cycle & 1) == 1;
        bool backward = odd && (Mode == CycleMode.Yoyo || Mode == CycleMode.Rewind);
        float position = backward ? 1f - frac : frac;

        switch (Kind)
        {
            case TweenKind.Value:
            case TweenKind.Rotation:
            case TweenKind.Punch:
            case TweenKind.Shake:
                // The two reversals are combined with XOR, so a yoyo cycle inside a mirrored
                // sequence cancels out.
                ApplyValue(cycle, position, (odd && Mode == CycleMode.Yoyo) ^ mirror);
                break;
            case TweenKind.Sequence:
                EvaluateChildren(cycle, position, mirror ^ (odd && Mode == CycleMode.Yoyo));
                break;
            default:
                break;
        }
    }

    private void ApplyValue(int cycle, float position, bool reverseEase)
    {
        // Read on first application rather than at creation, so the tween starts from whatever the
        // property holds by then.
        if (!HasStart)
        {
            CaptureStart();
        }

        if (Kind == TweenKind.Shake)
        {
            // End acts as a strength added to Start, not as a destination.
            Accessor!.Set(this, Start + (End * ShakeOffset(position)));
            return;
        }

        if (Kind == TweenKind.Punch)
        {
            float k = Punch.Evaluate(position, Vibrato, Elasticity, Falloff);
            Accessor!.Set(this, Start + (End * k));
            return;
        }

        // A quarter into a backward cycle, position is 0.75: yoyo gives 1 - ease(0.25), a fresh
        // ease from the end, while rewind gives ease(0.75), retracing the way out.
        float eased = reverseEase ? 1f - Easing.Evaluate(Ease, 1f - position, Curve) : Easing.Evaluate(Ease, position, Curve);
        if (Kind == TweenKind.Rotation)
        {
            Accessor!.SetRotation(this, Quaternion.Slerp(StartRotation, EndRotation, eased));
            return;
        }

        if (Mode == CycleMode.Incremental)
        {
            // Each cycle builds on the last: cycle 2 at eased 0.5 lies 2.5 times the distance from
            // Start.
            eased += cycle;
        }

        Accessor!.Set(this, Start + ((End - Start) * eased));
    }

    /// <summary>A random offset per axis in [-1, 1], new at each of the shake's steps, easing between steps and calming with falloff.</summary>
    private Vector4 ShakeOffset(float position)
    {
        // Zero at both ends, so a shake begins and finishes exactly on Start.
        if (position <= 0f || position >= 1f)
        {
            return Vector4.Zero;
        }

        float steps = MathF.Max(1f, Vibrato);
        float s = position * steps;
        int step = (int)s;
        float blend = s - step;
        // With Vibrato 10, position 0.25 gives s 2.5: halfway between the noise of steps 2 and 3.
        Vector4 a = Noise(step), b = Noise(step + 1);
        Vector4 offset = a + ((b - a) * blend);
        return Falloff ? offset * (1f - position) : offset;
    }

    private Vector4 Noise(int step)
    {
        if (step == 0)
        {
            return Vector4.Zero;
        }

        return new Vector4(Hash(step, 0), Hash(step, 1), Hash(step, 2), 0f);
    }

    private float Hash(int step, int axis)
    {
        // Depends only on seed, step and axis, so a step keeps its offset from frame to frame.
        uint h = (uint)((Seed * 73856093) ^ (step * 19349663) ^ (axis * 83492791));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h / (float)uint.MaxValue * 2f) - 1f;
    }

    private void CaptureStart()
    {
        HasStart = true;
        if (Kind == TweenKind.Rotation)
        {
            StartRotation = Accessor!.GetRotation(this);
        }
        else
        {
            Start = Accessor!.Get(this);
        }
    }

    private void EvaluateChildren(int cycle, float position, bool childMirror)
    {
        float span = CycleDuration;
        // The sequence's own ease bends the time its children see.
        float local = Easing.Evaluate(Ease, position, Curve) * span;
        bool newPass = cycle != LastCycle;
        bool backwardPass = (cycle & 1) == 1 && (Mode == CycleMode.Yoyo || Mode == CycleMode.Rewind);

        if (newPass && LastCycle >= 0)
        {
            // Close the pass that just ended so its last callbacks fire and its items show their final state.
            bool lastBackward = (LastCycle & 1) == 1 && (Mode == CycleMode.Yoyo || Mode == CycleMode.Rewind);
            float passEnd = lastBackward ? 0f : span;
            StepChildren(LastLocal, passEnd, !lastBackward, childMirror);
            LastLocal = backwardPass ? span : 0f;
            if (!backwardPass)
            {
                // Below zero, so that a callback placed at time 0 passes the strict "from < at"
                // test in the new pass.
                LastLocal = -1f;
            }
        }

        // Within a pass the direction follows the eased time, which can move back if the ease
        // does.
        bool forward = newPass ? !backwardPass : local >= LastLocal;
        StepChildren(LastLocal, local, forward, childMirror);
        LastLocal = local;
        LastCycle = cycle;
    }

    private void StepChildren(float from, float to, bool forward, bool childMirror)
    {
        List<TweenCore> children = Children;
        int count = children.Count;
        for (int n = 0; n < count; n++)
        {
            TweenCore child = children[forward ? n : count - 1 - n];
            float at = child.StartInParent;
            // The starting edge is excluded and the arriving edge included: stepping 1 to 2 and
            // then 2 to 3 fires a callback at 2 once.
            if (child.Kind == TweenKind.Callback && (forward ? from < at && at <= to : to <= at && at < from))
            {
                child.CompleteInvoker?.Invoke(child);
            }
        }

        // Items not reached yet show their start first, latest first, so that items already under way
        // (applied after them, in order) win where several animate the same property.
        for (int n = count - 1; n >= 0; n--)
        {
            TweenCore child = children[n];
            if (child.Kind != TweenKind.Callback && child.Entered && to < child.StartInParent)
            {
                child.Evaluate(0f, childMirror);
            }
        }

        for (int n = 0; n < count; n++)
        {
            TweenCore child = children[n];
            float childTime = to - child.StartInParent;
            if (child.Kind != TweenKind.Callback && childTime >= 0f)
            {
                // Finished items are clamped to their total and written again, so a later item in
                // the list wins over an earlier one on the same property.
                child.Evaluate(Math.Min(childTime, child.Total), childMirror);
            }
        }
    }
}
