using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.garage;

/// <summary>
/// The rider's throttle wrist: while gas is held it twists open, when released it twists back, only during the
/// first five seconds after the first gas press. The twist is kept in a float: Euler angles read back at a
/// pitch of 90 degrees are ambiguous.
/// </summary>
public sealed class Gyro_muneca_player : Component
{
    public const float Pitch = 90f;
    public const float RestTwist = 18.5f;
    public const float OpenTwist = 35f;
    public const float ClosedTwist = 12.5f;
    /// <summary>Degrees per second.</summary>
    public const float TwistRate = 105f;
    public const float ActiveSeconds = 5f;

    public bool inicia_cuentaregresiva1;
    public float tiempo1;
    public float Twist { get; private set; }

    public override void Start()
    {
        Twist = RestTwist;
        Pose();
        inicia_cuentaregresiva1 = false;
        tiempo1 = ActiveSeconds;
    }

    public override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        if (control_listen.button_gas_activated)
        {
            inicia_cuentaregresiva1 = true;
            if (control_listen.gas_pressed && Twist < OpenTwist) Twist += TwistRate * dt;
            else if (Twist > ClosedTwist) Twist -= TwistRate * dt;
            Pose();
        }
        if (!inicia_cuentaregresiva1) return;
        tiempo1 -= dt;
        if (tiempo1 >= 0f) return;
        inicia_cuentaregresiva1 = false;
        Enabled = false;
    }

    private void Pose() => Transform.LocalEulerAngles = new Vector3(Pitch, Twist, 0f);
}
