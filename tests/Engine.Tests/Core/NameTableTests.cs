/*
 * Checks the engine's tables of layer and tag names: registering, looking up, refusing clashes and
 * forgetting. Both tables are static, so names registered by game code last until ClassState
 * clears the assembly's state, after which only the engine's own names remain.
 */
namespace TowerSweep.Engine.Tests.Core;

public class NameTableTests : EngineFixture
{
    [Fact]
    public void A_registered_layer_is_found_by_name_and_number_and_counts_in_masks()
    {
        Layers.Register(15, "Enemy");
        // Repeating the same number and name is accepted; only a conflicting pair is refused.
        Layers.Register(15, "Enemy");

        Assert.Equal("Enemy", Layers.LayerToName(15));
        Assert.Equal(15, Layers.NameToLayer("Enemy"));
        // Each known name sets the bit of its layer number, and an unknown name adds nothing
        // instead of failing.
        Assert.Equal((1 << 15) | (1 << Layers.Default), Layers.GetMask("Enemy", "Default", "Nowhere"));
        Assert.Null(Layers.LayerToName(14));
        Assert.Equal(-1, Layers.NameToLayer("Nowhere"));
    }

    /// <summary>
    /// The first case reuses a number the engine has named, the second gives an engine name to a
    /// free number.
    /// </summary>
    [Theory]
    [InlineData(Layers.UI, "Enemy")]
    [InlineData(16, "Ignore Raycast")]
    public void A_layer_number_or_name_taken_by_another_table_is_refused(int layer, string name)
    {
        Assert.Throws<InvalidOperationException>(() => Layers.Register(layer, name));
        // A refused registration must leave the table as it was.
        Assert.Null(Layers.LayerToName(16));
        Assert.Equal("UI", Layers.LayerToName(Layers.UI));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_the_table_cannot_be_named(int layer) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Register(layer, "Far"));

    [Fact]
    public void Tags_are_listed_once_each_after_the_engine_own()
    {
        Tags.Register("Player", "Enemy");
        Tags.Register("Enemy");

        // Tags keep the order of first registration, so the repeated "Enemy" neither moves nor
        // appears twice.
        Assert.Equal(new[] { Tags.Untagged, Tags.MainCamera, "Player", "Enemy" }, Tags.All);
        Assert.True(Tags.IsRegistered("Enemy"));
        Assert.False(Tags.IsRegistered("Hostage"));
    }

    [Fact]
    public void A_reset_forgets_every_registered_name_but_the_engine_own()
    {
        Layers.Register(9, "Ragdoll");
        Tags.Register("Hostage");

        ClassState.Reset(typeof(World).Assembly);

        Assert.Null(Layers.LayerToName(9));
        Assert.Equal(Layers.IgnoreRaycast, Layers.NameToLayer("Ignore Raycast"));
        Assert.Equal(new[] { Tags.Untagged, Tags.MainCamera }, Tags.All);
    }

    [Fact]
    public void A_first_run_claimed_once_a_run_has_begun_still_forgets_every_registered_name()
    {
        Tags.Register("Hostage");
        var lines = new List<string>();

        // Claiming the first run clears state set before the call and also directs log lines to
        // the given callback.
        ClassState.BeginFirstRun(lines.Add, typeof(World).Assembly);
        Debug.Log("begun");

        Assert.False(Tags.IsRegistered("Hostage"));
        Assert.Equal(new[] { "begun" }, lines);
    }
}
