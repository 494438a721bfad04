using TowerSweep.Engine.Audio;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content.Guns;

/// <summary>What makes a gun its own in the hand besides its statistics: its shape, its shot and the pellets each shot throws.</summary>
public sealed record GunLook(GunModel model, Func<AudioClip> shot, int pellets = 1);
