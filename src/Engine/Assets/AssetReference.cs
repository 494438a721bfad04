using System.Text.Json.Serialization;

namespace TowerSweep.Engine.Assets;

/// <summary>
/// Points at a template (or another asset) by address in the running world's catalogue. Creating from it
/// is asynchronous: the copy appears on a later frame, or fails there with a log line.
/// </summary>
[JsonConverter(typeof(AssetReferenceJsonConverter))]
public sealed class AssetReference
{
    public AssetReference(string address) => Address = address ?? "";

    public string Address { get; }

    /// <summary>Whether the catalogue holds something at this address right now.</summary>
    public bool RuntimeKeyIsValid() => AssetCatalog.Current.HasAddress(Address);

    public AssetHandle<GameObject> InstantiateAsync(Transform? parent = null, bool worldPositionStays = false) =>
        AssetCatalog.Current.InstantiateAsync(Address, parent, worldPositionStays);

    public AssetHandle<T> LoadAssetAsync<T>() where T : class => AssetCatalog.Current.LoadAsync<T>(Address);

    /// <summary>Destroys an instance made from an address and drops its load.</summary>
    public bool ReleaseInstance(GameObject? instance) => AssetCatalog.Current.ReleaseInstance(instance);

    public override string ToString() => Address;
}
