/*
 * Checks when colliders entering and leaving a trigger zone cause OnTriggerEnter and
 * OnTriggerExit, and who hears them. Zone builds a fixed trigger box with a TriggerLog, Walker
 * builds something that moves, and Advance moves it one frame and steps the world. The
 * notifications come during steps and are collected as strings in each TriggerLog, so a test
 * compares whole sequences and catches duplicates and wrong order. Both objects of a pair are
 * expected to hear, unless one has been destroyed.
 */
using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Tests.Physics;

public class TriggerTests : EngineFixture
{
    /// <summary>Counts the trigger notifications its object receives.</summary>
    sealed class TriggerLog : Component
    {
        public readonly List<string> seen = new();
        public override void OnTriggerEnter(Collider other) => seen.Add("enter " + other.name);
        public override void OnTriggerExit(Collider other) => seen.Add("exit " + other.name);
    }

    /// <summary>
    /// Stands for a faulty component, used to see whether its exception keeps others from being
    /// told.
    /// </summary>
    sealed class Thrower : Component
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The zone has no Rigidbody, so a pair with it depends on the other object being a mover.
    /// </summary>
    TriggerLog Zone(Vector3 at)
    {
        var go = new GameObject("zone");
        go.transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2, 2, 2);
        return go.AddComponent<TriggerLog>();
    }

    public enum Mover { KinematicBody, DynamicBody, Controller, TurnedBox }

    GameObject Walker(Mover kind, Vector3 at)
    {
        var go = new GameObject("walker");
        go.transform.Position = at;
        // A controller takes part in triggers by itself, so this kind gets neither a separate
        // collider nor a Rigidbody.
        if (kind == Mover.Controller)
        {
            var cc = go.AddComponent<CharacterController>();
            cc.radius = 0.3f;
            return go;
        }
        if (kind == Mover.TurnedBox)
        {
            // Tilting about two axes puts the box out of line with the zone's sides.
            go.transform.Rotation = MathX.Euler(30, 45, 0);
            go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        }
        else go.AddComponent<SphereCollider>().radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = kind != Mover.DynamicBody;
        // At 60 frames a second, 3 units a second is 0.05 a frame, the same pace at which Advance
        // moves the other kinds.
        if (kind == Mover.DynamicBody) body.velocity = new Vector3(3, 0, 0);
        return go;
    }

    /// <summary>
    /// A dynamic body needs no push here: the step carries it along by its velocity.
    /// </summary>
    void Advance(GameObject walker, Mover kind)
    {
        if (kind is Mover.KinematicBody or Mover.TurnedBox) walker.transform.Position += new Vector3(0.05f, 0, 0);
        if (kind == Mover.Controller) walker.GetComponent<CharacterController>()!.Move(new Vector3(0.05f, 0, 0));
        Step();
    }

    [Theory]
    [InlineData(Mover.KinematicBody)]
    [InlineData(Mover.DynamicBody)]
    [InlineData(Mover.Controller)]
    [InlineData(Mover.TurnedBox)]
    public void Walking_through_a_zone_enters_once_and_leaves_once_on_both_sides(Mover kind)
    {
        var zone = Zone(new Vector3(0, 1, 0));
        // A controller is placed by its feet and the others by their centre, so the start height
        // differs to bring each through the zone.
        var walker = Walker(kind, new Vector3(-3, kind == Mover.Controller ? 0 : 1, 0));
        var own = walker.AddComponent<TriggerLog>();

        // 130 frames of 0.05 cover 6.5 units, from x -3 to about 3.5, well past the zone's end at
        // x 1.
        for (int i = 0; i < 130; i++) Advance(walker, kind);

        Assert.True(walker.transform.Position.X > 2.5f, $"walker stopped at {walker.transform.Position}");
        Assert.Equal(new[] { "enter walker", "exit walker" }, zone.seen);
        Assert.Equal(new[] { "enter zone", "exit zone" }, own.seen);
    }

    public enum Leave { Hide, DisableCollider, Destroy }

    [Theory]
    [InlineData(Leave.Hide)]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.Destroy)]
    public void A_collider_switched_off_inside_the_zone_counts_as_leaving(Leave how)
    {
        var zone = Zone(new Vector3(0, 1, 0));
        var walker = Walker(Mover.KinematicBody, new Vector3(0, 1, 0));
        var own = walker.AddComponent<TriggerLog>();
        Step(2);
        Assert.Equal(new[] { "enter walker" }, zone.seen);

        if (how == Leave.Hide) walker.SetActive(false);
        if (how == Leave.DisableCollider) walker.GetComponent<SphereCollider>()!.Enabled = false;
        if (how == Leave.Destroy) EngineObject.Destroy(walker);
        Step(3);

        Assert.Equal(new[] { "enter walker", "exit walker" }, zone.seen);
        // A destroyed walker can no longer hear its own exit, though the zone still does.
        Assert.Equal(how == Leave.Destroy ? new[] { "enter zone" } : new[] { "enter zone", "exit zone" }, own.seen);

        if (how == Leave.Hide) walker.SetActive(true);
        if (how == Leave.DisableCollider) walker.GetComponent<SphereCollider>()!.Enabled = true;
        Step();
        // Switching the walker back on while inside counts as a new entry, the zone's third
        // notification. A destroyed walker cannot return, so the count stays at two.
        Assert.Equal(how == Leave.Destroy ? 2 : 3, zone.seen.Count);
    }

    [Fact]
    public void Still_colliders_and_parts_of_one_character_never_pair()
    {
        var zone = Zone(new Vector3(0, 1, 0));
        var wall = new GameObject("wall");
        wall.transform.Position = new Vector3(0, 1, 0);
        // The wall overlaps the zone, but neither has a body or controller, so the zone must not
        // report it.
        wall.AddComponent<BoxCollider>();

        var player = new GameObject("player");
        player.AddComponent<CharacterController>();
        var pocket = new GameObject("pocket", player.transform);
        // The pocket overlaps the controller of its own parent, yet its log must name just the
        // zone.
        pocket.AddComponent<SphereCollider>().isTrigger = true;
        var pocketLog = pocket.AddComponent<TriggerLog>();
        Step(3);

        // Sorting keeps the check independent of which pair is reported first.
        Assert.Equal(new[] { "enter player", "enter pocket" }, zone.seen.Order());
        Assert.Equal(new[] { "enter zone" }, pocketLog.seen);
    }

    [Fact]
    public void A_carried_zone_hears_the_floor_and_each_post_it_passes_in_turn()
    {
        var floor = new GameObject("floor");
        floor.transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
        for (int i = 1; i <= 3; i++)
        {
            var post = new GameObject($"post {i}");
            // The posts stand 2 apart. A carrier one unit wide overlaps the first from x 1.25 to
            // 2.75 and the second from 3.25, so it leaves one before meeting the next.
            post.transform.Position = new Vector3(2 * i, 0.5f, 0);
            var box = post.AddComponent<BoxCollider>();
            box.size = new Vector3(0.5f, 1, 0.5f);
            // The middle post is itself a trigger, which shows that two triggers also notify each
            // other.
            box.isTrigger = i == 2;
        }
        var carrier = new GameObject("carrier");
        // At this height the carrier's underside is at -0.1, dipping into the floor all the way.
        // The floor is therefore entered once and never left.
        carrier.transform.Position = new Vector3(0, 0.4f, 0);
        carrier.AddComponent<BoxCollider>().isTrigger = true;
        carrier.AddComponent<Rigidbody>().isKinematic = true;
        var heard = carrier.AddComponent<TriggerLog>();

        for (int i = 0; i < 80; i++)
        {
            carrier.transform.Position += new Vector3(0.1f, 0, 0);
            Step();
        }

        Assert.Equal(new[] { "enter floor", "enter post 1", "exit post 1", "enter post 2", "exit post 2", "enter post 3", "exit post 3" }, heard.seen);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_other_side_still_hears()
    {
        // The fixture rethrows exceptions by default, which would end the step here and fail the
        // test.
        world.ExceptionPolicy = ExceptionPolicy.Log;
        var zone = Zone(new Vector3(0, 1, 0));
        zone.gameObject.AddComponent<Thrower>();
        var walker = Walker(Mover.KinematicBody, new Vector3(0, 1, 0));
        var own = walker.AddComponent<TriggerLog>();
        Step();

        Assert.Contains(log, l => l.Contains("Thrower") && l.Contains("OnTriggerEnter") && l.Contains("boom"));
        Assert.Equal(new[] { "enter zone" }, own.seen);
        // The log on the zone's own object must hear the entry too, despite the Thrower beside it.
        Assert.Equal(new[] { "enter walker" }, zone.seen);
    }
}
