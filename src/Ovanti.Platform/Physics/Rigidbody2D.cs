using System.Numerics;

namespace Ovanti.Platform;

/// <summary>How a push changes a body's motion.</summary>
public enum ForceMode2D
{
    /// <summary>Acts over the next physics step: the change is force × step ÷ mass.</summary>
    Force,

    /// <summary>Acts at once: the change is force ÷ mass.</summary>
    Impulse,
}

/// <summary>
/// A simple falling body: velocity under gravity, pushes and spin, no collisions. It moves its
/// object: an interface element by its anchored position (canvas units), any other object by its
/// local position. Rotation is in degrees, spin in degrees per second. While not
/// <see cref="simulated"/>, or while its object is inactive, it stands still.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 velocity;

    /// <summary>Degrees per second.</summary>
    public float angularVelocity;

    public float mass = 1f;

    /// <summary>Resistance to spin: a torque impulse changes the spin by torque ÷ inertia.</summary>
    public float inertia = 1f;

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float gravityScale = 1f;

    public bool simulated = true;

    private Vector2 pendingForce;
    private float pendingTorque;

    /// <summary>The body's place among the moving bodies, or -1 while its object is inactive.</summary>
    internal int movingIndex = -1;

    /// <summary>The object's rect transform, looked up again only once its tree or components change.</summary>
    private RectTransform? rect;
    private int rectVersion = -1;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
            velocity += force / mass;
        else
            pendingForce += force;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
            angularVelocity += torque / inertia;
        else
            pendingTorque += torque;
    }

    internal override void OnHierarchyActiveChanged(bool active) => Engine.Physics.SetMoving(this, active && !SceneObject.IsDestroyed);

    internal void Step(Vector2 gravity, float dt)
    {
        if (!simulated)
            return;
        velocity += (gravity * gravityScale + pendingForce / mass) * dt;
        angularVelocity += pendingTorque / inertia * dt;
        pendingForce = Vector2.Zero;
        pendingTorque = 0;
        var move = velocity * dt;
        var o = SceneObject;
        if (rectVersion != o.DescendantsVersion)
        {
            rect = o.GetComponent<RectTransform>();
            rectVersion = o.DescendantsVersion;
        }
        if (rect is not null)
            rect.anchoredPosition += move;
        else
            o.localPosition += new Vector3(move, 0);
        o.localRotation += angularVelocity * dt;
    }
}
