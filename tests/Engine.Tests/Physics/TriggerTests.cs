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

    sealed class Thrower : Component
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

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
        if (kind == Mover.Controller)
        {
            var cc = go.AddComponent<CharacterController>();
            cc.radius = 0.3f;
            return go;
        }
        if (kind == Mover.TurnedBox)
        {
            go.transform.Rotation = MathX.Euler(30, 45, 0);
            go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        }
        else go.AddComponent<SphereCollider>().radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = kind != Mover.DynamicBody;
        if (kind == Mover.DynamicBody) body.velocity = new Vector3(3, 0, 0);
        return go;
    }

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
        var walker = Walker(kind, new Vector3(-3, kind == Mover.Controller ? 0 : 1, 0));
        var own = walker.AddComponent<TriggerLog>();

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
        Assert.Equal(how == Leave.Destroy ? new[] { "enter zone" } : new[] { "enter zone", "exit zone" }, own.seen);

        if (how == Leave.Hide) walker.SetActive(true);
        if (how == Leave.DisableCollider) walker.GetComponent<SphereCollider>()!.Enabled = true;
        Step();
        Assert.Equal(how == Leave.Destroy ? 2 : 3, zone.seen.Count);
    }

    [Fact]
    public void Still_colliders_and_parts_of_one_character_never_pair()
    {
        var zone = Zone(new Vector3(0, 1, 0));
        var wall = new GameObject("wall");
        wall.transform.Position = new Vector3(0, 1, 0);
        wall.AddComponent<BoxCollider>();

        var player = new GameObject("player");
        player.AddComponent<CharacterController>();
        var pocket = new GameObject("pocket", player.transform);
        pocket.AddComponent<SphereCollider>().isTrigger = true;
        var pocketLog = pocket.AddComponent<TriggerLog>();
        Step(3);

        Assert.Equal(new[] { "enter player", "enter pocket" }, zone.seen.Order());
        Assert.Equal(new[] { "enter zone" }, pocketLog.seen);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_other_side_still_hears()
    {
        world.ExceptionPolicy = ExceptionPolicy.Log;
        var zone = Zone(new Vector3(0, 1, 0));
        zone.gameObject.AddComponent<Thrower>();
        var walker = Walker(Mover.KinematicBody, new Vector3(0, 1, 0));
        var own = walker.AddComponent<TriggerLog>();
        Step();

        Assert.Contains(log, l => l.Contains("Thrower") && l.Contains("OnTriggerEnter") && l.Contains("boom"));
        Assert.Equal(new[] { "enter zone" }, own.seen);
        Assert.Equal(new[] { "enter walker" }, zone.seen);
    }
}
