/*
 * Builds a small local world of static, dynamic, kinematic and sensor bodies, steps it until they
 * collide, then runs a ray cast, a box query and a body removal. Contact filter and pre-solve
 * callbacks are set as in PhysicsWorld, so those paths run too. Nothing is returned or kept.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>Runs the physics library's step, contacts and queries once in a throwaway world, so their
/// first run in a map (the reveal after a load) does not wait for the compiler.</summary>
internal static class PhysicsWarmUp
{
    public static void Run()
    {
        var world = new World(new AetherVector2(0f, -9.81f));
        var ground = world.CreateBody(new AetherVector2(0f, 0f), 0f, BodyType.Static);
        // Half sizes, so the ground's top lies at y = 0.5.
        ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(5f, 0.5f), 1f));
        ground.CreateFixture(new EdgeShape(new AetherVector2(-5f, 5f), new AetherVector2(-5f, 0f)));
        var box = world.CreateBody(new AetherVector2(0f, 1.2f), 0.1f, BodyType.Dynamic);
        box.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f));
        var ball = world.CreateBody(new AetherVector2(0.4f, 2.4f), 0f, BodyType.Dynamic);
        ball.CreateFixture(new CircleShape(0.3f, 1f));
        var mover = world.CreateBody(new AetherVector2(-1f, 1f), 0f, BodyType.Kinematic);
        mover.CreateFixture(new PolygonShape(PolygonTools.CreateCapsule(1f, 0.3f, 6), 1f));
        mover.LinearVelocity = new AetherVector2(1f, 0f);
        var sensor = world.CreateBody(new AetherVector2(0f, 1f), 0f, BodyType.Static);
        sensor.CreateFixture(new CircleShape(1f, 0f)).IsSensor = true;
        world.ContactManager.ContactFilter = (a, b) => !a.IsSensor && !b.IsSensor;
        world.ContactManager.PreSolve = (nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact, ref Manifold _) => contact.Enabled = true;
        // Simulates 0.5 s: the tilted box's lowest corner starts about 0.15 above the ground and
        // lands after roughly 0.18 s, leaving steps for contact solving.
        for (var i = 0; i < 30; i++)
            world.Step(1f / 60f);
        // Returning the fraction clips the ray at each hit, narrowing towards the nearest.
        world.RayCast((_, _, _, fraction) => fraction, new AetherVector2(-3f, 1f), new AetherVector2(3f, 1f));
        var aabb = new AABB(new AetherVector2(-1f, -1f), new AetherVector2(1f, 2f));
        // Returning true continues past the first fixture.
        world.QueryAABB(_ => true, ref aabb);
        world.Remove(ball);
        world.Step(1f / 60f);
    }
}
