/*
 * Builds one pooled bullet: a sprite and a machine that goes from Loaded through Flying to Gone,
 * where the bullet recycles itself. Before sending "Start", the launching troop sets the variables
 * that the flight reads on entering and in each frame. Flying travels once to a fixed point and
 * passes through Arrived, which sends the hit. Streaming, used for BookMagic, repeats its path
 * towards the healer's present target until it is stopped or there is no such target.
 */
using Piltor.Game.Battle.Arena;
using Piltor.Game.Battle.Pooling;
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Battle.Troops;

/// <summary>
/// What a ranged troop sends off, from the battle's pool of them. The troop fills in the machine's variables and
/// sends "Start"; once it has landed, the bullet goes back to the pool.
/// </summary>
static class BulletTemplate
{
    public static GameObject Build(BulletsName name)
    {
        var picture = new SpriteRenderer(Resource.Load<Sprite>($"Sprites/Bullets/{name}"));
        var bullet = new GameObject($"{name}").With(picture);
        var machine = new StateMachine().State("Loaded").On("Start", "Flying");
        if (name == BulletsName.BookMagic)
        {
            // There is no Arrived state here, as the healing is done by the troop's own events and
            // not by the bullet. The other bullets have no transition on "Stop".
            machine.State("Flying", new Streaming()).On("Stop", "Gone").OnFinished("Gone");
        }
        else
        {
            // The machine is built before any troop fires it, so the hit gets the variable and not
            // a value.
            machine.Variable<GameObject>("Parent", out var parent)
                .State("Flying", FlightOf(name)).OnFinished("Arrived")
                .State("Arrived", new SendHitAction { Parent = parent },
                    Call(() => Effects.Play("Hit", bullet.Position)))
                .OnFinished("Gone");
        }

        return bullet.With(machine.State("Gone", Call(() => ObjectPool.Recycle(bullet))));
    }

    static Flying FlightOf(BulletsName name) => name switch
    {
        BulletsName.Dampaie => new(arc: 0.22f, spin: 900),
        BulletsName.Shirini => new(arc: 0.16f, spin: 420),
        BulletsName.Mooshak => new(arc: 0.08f, spin: 0),
        _ => new(arc: 0.04f, spin: 0),
    };

    /// <summary>Moves with the battle, and stands still when it does.</summary>
    abstract class Moving : StateAction
    {
        protected float Elapsed { get; private set; }

        protected override void OnEnter()
        {
            // The bullet may have flown before.
            (Elapsed, Owner.Opacity) = (0, 1);
            Owner.Require<SpriteRenderer>().SortingOrder = Machine.Get<int>("SortingOrder");
            Owner.LocalRotation = Machine.Get<Vector3>("Rotation");
            Owner.Position = Machine.Get<Vector3>("PosStart");
        }

        protected override void OnFrame()
        {
            // Elapsed stands still too, so the flight goes on from the same spot after a pause.
            if (GamePlaySceneContainer.Instance.LevelController.IsPause)
                return;
            Elapsed += Time.Delta;
            Move();
        }

        protected abstract void Move();

        /// <param name="arc">How high it rises, as a share of the distance.</param>
        protected void Place(Vector3 end, float share, float arc)
        {
            var start = Machine.Get<Vector3>("PosStart");
            // The curve is 0 at both ends and 1 halfway. Over 5 units with an arc of 0.2, the
            // bullet is 1 unit up at half the way and 0.64 at a fifth of it.
            var rise = 4 * share * (1 - share) * arc * Math.Abs(end.X - start.X);
            Owner.Position = Vector3.Lerp(start, end, share) + new Vector3(0, rise, 0);
        }
    }

    sealed class Flying(float arc, float spin) : Moving
    {
        protected override void Move()
        {
            var seconds = Machine.Get<float>("Duration");
            // A duration of zero lands the bullet on its first moving frame, without a division by
            // zero. The cap keeps a long frame from carrying it past the end.
            var share = seconds > 0 ? Math.Min(1, Elapsed / seconds) : 1;
            Place(Machine.Get<Vector3>("PosEnd"), share, arc);
            // A spinning bullet turns with time. The others tilt along their arc: at 0.08 that is
            // 18.4 degrees at the start, 0 at the top and -18.4 on landing.
            var turn = spin > 0 ? -spin * Elapsed : 230 * arc * (1 - 2 * share);
            Owner.LocalRotation = Owner.LocalRotation with { Z = turn };
            if (share >= 1)
                Finish();
        }
    }

    /// <summary>Verse after verse drifts from the healer to whomever she tends.</summary>
    sealed class Streaming : Moving
    {
        const float SecondsEach = 0.7f;

        protected override void Move()
        {
            var healer = Machine.Get<GameObject>("Parent");
            // The healer is checked first, because her controller can only be asked for while she
            // exists. A target that is empty or a tower ends the stream as well.
            if (!GameObject.Exists(healer)
                || healer.Require<CharactersController>().Model.Target is not CharacterModel patient)
            {
                Finish();
                return;
            }

            // The remainder starts the path anew every 0.7 s: after 1.05 s the share is 0.5 again.
            var share = Elapsed / SecondsEach % 1;
            Place(patient.Position + new Vector3(0, patient.Height / 2, 0), share, arc: 0.2f);
            // Fades in over the first quarter and out over the last, which hides the jump back to
            // the start. A share of 0.1 gives an opacity of 0.4.
            Owner.Opacity = Math.Min(1, 4 * Math.Min(share, 1 - share));
        }
    }
}
