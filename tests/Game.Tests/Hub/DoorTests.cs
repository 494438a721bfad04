/*
 * Checks how PlayerDoorInteraction opens and closes a door as walkers enter and leave its zone or
 * as code toggles it. The Zones fixture supplies the host, doors, walkers and a count of door
 * sounds. A toggled door waits half a second, then slides its leaf from X 0 to X 2 at 2 units a
 * second, so a run of 2 seconds covers a whole move. Tests stop inside that time to catch a door
 * waiting or sliding.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Hub;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Hub;

public class DoorTests
{
    [Fact]
    public void The_suit_up_entrance_opens_with_its_sound_as_the_player_walks_in_and_closes_behind_on_the_way_out()
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.SuitUpEntranceTag, multipleEntry: true);
        var player = zones.Walker();
        int roomEntries = 0;
        SuitUpManager.OnSuitUpRoomEnter += () => roomEntries++;

        zones.Enter(player);
        Assert.Equal(1, zones.DoorSounds);
        Assert.Equal(1, roomEntries);
        // At 0.4 seconds the door is still in its wait, though the sound has already played; at
        // 0.7 the leaf is moving, and at 1.7 it has arrived.
        zones.host.Run(0.4);
        Zones.AssertAt(Zones.LeafClosed, Zones.Leaf(door));
        zones.host.Run(0.3);
        Assert.True(door.isDoorStatusChanging);
        zones.host.Run(1);
        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(door));
        Assert.False(door.isDoorStatusChanging);

        zones.Leave(player);
        zones.host.Run(2);
        Assert.Equal(2, zones.DoorSounds);
        Zones.AssertAt(Zones.LeafClosed, Zones.Leaf(door));
        Assert.True(door.isClose);
    }

    [Fact]
    public void Leaving_while_the_entrance_still_opens_leaves_it_open_and_the_next_visit_walks_in_and_shuts_it_on_the_way_out()
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.SuitUpEntranceTag, multipleEntry: true);
        var player = zones.Walker();
        zones.Enter(player);
        // Stops 0.3 seconds into the slide, so the player leaves while the leaf is still moving.
        zones.host.Run(0.8);

        zones.Leave(player);
        zones.host.Run(2);
        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(door));
        // Leaving in mid-slide neither turns the door round nor plays a second sound.
        Assert.Equal(1, zones.DoorSounds);

        zones.Enter(player);
        zones.host.Run(2);
        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(door));
        // The door is already open, so coming back starts no slide and no sound, but it lets the
        // next exit close the door.
        Assert.Equal(1, zones.DoorSounds);

        zones.Leave(player);
        zones.host.Run(2);
        Zones.AssertAt(Zones.LeafClosed, Zones.Leaf(door));
        Assert.Equal(2, zones.DoorSounds);
    }

    /// <summary>
    /// The second number is the leaf's X after both toggles: 2 when the door takes one entry and
    /// stays open, 0 when it takes several and closes again.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 0f)]
    public void Two_toggles_open_a_door_and_then_close_it_only_when_it_takes_several_entries(bool multipleEntry, float endX)
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.NewsRoomEntranceTag, multipleEntry);

        door.ToggleDoor();
        zones.host.Run(2);
        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(door));
        door.ToggleDoor();
        zones.host.Run(2);

        Zones.AssertAt(Zones.LeafClosed with { X = endX }, Zones.Leaf(door));
        Assert.False(door.isDoorStatusChanging);
        // The slide runs as a repeated invoke, which must be cancelled once the leaf arrives or it
        // would go on running.
        Assert.False(door.IsInvoking(nameof(PlayerDoorInteraction.SlideDoor)));
    }

    [Fact]
    public void Two_leaves_of_equal_travel_slide_apart_together_at_the_door_speed()
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.NewsRoomEntranceTag, multipleEntry: false);
        var right = new GameObject("Right Leaf", door.transform);
        right.transform.LocalPosition = Zones.LeafClosed;
        // Unary minus binds tighter than with, so the open position is mirrored first and its
        // height then set back to 1.
        door.doors.Add(new Door { door = right.transform, startPosition = Zones.LeafClosed, endPosition = -Zones.LeafOpen with { Y = 1f } });

        door.ToggleDoor();
        // Half a second of waiting plus half a second of sliding at 2 units a second puts the leaf
        // near X 1.
        zones.host.Run(0.5 + 0.5);

        Assert.InRange(Zones.Leaf(door).X, 0.95f, 1.05f);
        Assert.Equal(-Zones.Leaf(door).X, right.transform.LocalPosition.X, 3);
        zones.host.Run(1);
        Zones.AssertAt(-Zones.LeafOpen with { Y = 1f }, right.transform.LocalPosition);
    }

    [Fact]
    public void A_door_toggled_while_the_clock_stands_still_slides_once_it_runs_again()
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.NewsRoomEntranceTag, multipleEntry: true);
        Time.timeScale = 0f;
        zones.host.Step();

        door.SetDoorStatusSignal();
        // The host still steps frames for a second, but with game time stopped the wait cannot run
        // out.
        zones.host.Run(1);
        Zones.AssertAt(Zones.LeafClosed, Zones.Leaf(door));
        Time.timeScale = 1f;
        zones.host.Run(2);

        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(door));
        Assert.False(door.isDoorStatusChanging);
        Assert.False(door.isClose);
        Assert.Equal(1, zones.DoorSounds);
    }

    [Fact]
    public void A_toggle_during_a_slide_carries_on_to_the_same_side_at_the_same_speed()
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.NewsRoomEntranceTag, multipleEntry: false);
        // Removes the wait, so the slide starts at once and the times below measure movement
        // alone.
        door.doorOpenTime = 0f;
        door.ToggleDoor();
        zones.host.Run(0.5);

        door.ToggleDoor();
        zones.host.Run(0.25);

        // 0.75 seconds at 2 units a second gives 1.5. Had the second toggle doubled the speed, the
        // leaf would be at 2, and had it reversed the slide, near 0.5.
        Assert.InRange(Zones.Leaf(door).X, 1.45f, 1.55f);
    }

    [Theory]
    [InlineData("Companion", Tags.Untagged)]
    [InlineData("Enemy", KitTags.Enemy)]
    public void Only_the_player_opens_a_door(string name, string tag)
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.SuitUpEntranceTag, multipleEntry: true);
        int roomEntries = 0;
        SuitUpManager.OnSuitUpRoomEnter += () => roomEntries++;

        zones.Enter(zones.Walker(name, tag));
        zones.host.Run(2);

        Zones.AssertAt(Zones.LeafClosed, Zones.Leaf(door));
        // Still false, so a visitor who is not the player does not use up the door's entry.
        Assert.False(door.triggerOnce);
        // Neither count can be negative, so a sum of zero means that both are zero.
        Assert.Equal(0, zones.DoorSounds + roomEntries);
    }

    [Fact]
    public void A_second_entry_without_leaving_first_does_nothing()
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.SuitUpExitTag, multipleEntry: true);
        var player = zones.Walker();
        zones.Enter(player);
        zones.host.Run(2);

        // A second walker enters while the first is still inside; the open door must not move or
        // sound again.
        zones.Enter(zones.Walker("Player Double"));
        zones.host.Run(2);

        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(door));
        Assert.Equal(1, zones.DoorSounds);
    }

    [Fact]
    public void The_suit_up_room_exit_dims_its_marker_and_ignores_the_player_while_it_moves()
    {
        using var zones = new Zones();
        var door = Zones.Door(PlayerDoorInteraction.SuitUpExitTag, multipleEntry: true);
        var markers = new GameObject("Exit Markers").transform;
        new GameObject("Exit Ring", markers);
        var arrow = new GameObject("Exit Arrow", markers);
        door.particleParent = markers;
        var player = zones.Walker();

        zones.Enter(player);
        Assert.False(arrow.ActiveSelf);
        // 0.7 seconds is past the wait and 0.2 seconds into the slide, so the player leaves and
        // returns while the door is moving.
        zones.host.Run(0.7);
        zones.Leave(player);
        zones.Enter(player);
        zones.host.Run(2);

        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(door));
        Assert.Equal(1, zones.DoorSounds);
    }

    [Fact]
    public void The_suit_up_entrance_clears_its_markers_for_good_and_the_news_room_door_slides_without_a_sound()
    {
        using var zones = new Zones();
        var entrance = Zones.Door(PlayerDoorInteraction.SuitUpEntranceTag, multipleEntry: true);
        entrance.particleParent = new GameObject("Entrance Markers").transform;
        var newsRoom = Zones.Door(PlayerDoorInteraction.NewsRoomEntranceTag, multipleEntry: false);
        // Moved away from the entrance, so that the player enters one door at a time.
        newsRoom.transform.Position = new Vector3(10f, 0f, 0f);
        var player = zones.Walker();

        zones.Enter(player);
        zones.host.Step();
        // Looked up after a step, by which time the markers can no longer be found by name.
        Assert.Null(zones.host.Find("Entrance Markers"));
        zones.Enter(player, newsRoom.transform.Position);
        zones.host.Run(2);

        Zones.AssertAt(Zones.LeafOpen, Zones.Leaf(newsRoom));
        // The one sound is the entrance's; the news room door has opened without adding to it.
        Assert.Equal(1, zones.DoorSounds);
    }
}
