using System.Reflection;
using Xunit.Sdk;

namespace TowerSweep.Game.Tests.Reliability.Files;

/// <summary>Runs a theory once for each kind of <see cref="Damage"/>, so a new kind is tried on every file at once.</summary>
public sealed class EveryDamageAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => Enum.GetValues<Damage>().Select(d => new object[] { d });
}
