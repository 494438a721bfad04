/*
 * Checks the JSON helper on a small record: the exact text it writes, the round trip back, and the
 * messages it gives for bad input. TryDeserialize reports failure through its return value and an
 * error string that starts with the caller's source name.
 */
using TowerSweep.Engine.Assets;

namespace TowerSweep.Engine.Tests.Assets;

public class JsonTests
{
    public enum Mode { Off, On }

    public sealed class Status
    {
        public int gunLevel;
        public int gunIndex;
        public bool gunBought;
        public Mode mode;
        public AssetReference? gun;
    }

    [Fact]
    public void Fields_are_written_compactly_in_declared_order_with_enums_by_name()
    {
        // An asset reference is written as its bare address and an enum as its member name, so
        // both must be turned back into objects when read.
        var text = Json.Serialize(new Status { gunLevel = 2, gunIndex = 1, gunBought = true, mode = Mode.On, gun = new AssetReference("P18C") });
        Assert.Equal("""{"gunLevel":2,"gunIndex":1,"gunBought":true,"mode":"On","gun":"P18C"}""", text);

        Assert.True(Json.TryDeserialize<Status>(text, "status", out var back, out _));
        Assert.Equal(("P18C", Mode.On, 2), (back!.gun!.Address, back.mode, back.gunLevel));
    }

    [Theory]
    [InlineData("{\"gunLevel\": \"two\"}", "save.json: line 1 at $.gunLevel:")]
    [InlineData("{\n\"gunLevel\": 1,\n\"mode\": \"Sideways\"}", "save.json: line 3 at $.mode:")]
    [InlineData("{\"gunLevel\": 1", "save.json: line 1")]
    [InlineData("null", "save.json: holds null")]
    public void Errors_name_the_source_line_and_member(string text, string start)
    {
        Assert.False(Json.TryDeserialize<Status>(text, "save.json", out var value, out var error));
        Assert.Null(value);
        Assert.StartsWith(start, error);
        // That word belongs to the JSON library's own exception text, which should not reach the
        // reader of the message.
        Assert.DoesNotContain("BytePositionInLine", error);
    }
}
