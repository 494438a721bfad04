namespace TowerSweep.Engine.Assets;

/// <summary>
/// Everything the world can load: templates and other assets by address, built-in resources by path
/// ("NPCTypes/Boss"), and configuration records read from a folder of JSON files. A file's path is its
/// name relative to the folder, without ".json"; its record type is registered per path prefix.
/// A failed load gives a log line naming what was asked for and never throws into the frame.
/// </summary>
public sealed class AssetCatalog
{
    readonly Dictionary<string, object> addressed = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> resources = new(StringComparer.Ordinal);
    readonly Dictionary<string, JsonAsset> unparsed = new(StringComparer.Ordinal);
    Task<List<ReadFile>>? reading;
    readonly List<(string prefix, Type type)> recordTypes = new();
    readonly List<AssetHandle> pending = new();
    readonly Dictionary<GameObject, AssetHandle<GameObject>> instances = new(ReferenceEqualityComparer.Instance);
    readonly List<GameObject> gone = new();
    const int SweepFrames = 60;

    AssetCatalog(World world) => world.AddStage(FrameStage.Completions, CompleteDue);

    public static AssetCatalog Of(World world) => world.Service(static w => new AssetCatalog(w));

    public static AssetCatalog Current => Of(World.Require());

    /// <summary>Where the game's JSON assets sit beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "assets");

    /// <summary>Loads by address still waiting for their frame.</summary>
    public int PendingCount => pending.Count;

    public void Register(Template template) => Register(template.Name, template);

    public void Register(string address, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (addressed.ContainsKey(address)) Debug.LogWarning($"address '{address}' registered twice; the last one stays");
        addressed[address] = asset;
    }

    /// <summary>A built-in resource made in code: a template or a configuration record.</summary>
    public void AddResource(string path, object resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        FinishReading();
        unparsed.Remove(path);
        resources[path] = resource;
    }

    public bool HasAddress(string address) => addressed.ContainsKey(address);

    public bool HasResource(string path)
    {
        FinishReading();
        return resources.ContainsKey(path) || unparsed.ContainsKey(path);
    }

    public void RegisterRecordType<T>(string pathPrefix) where T : class => RegisterRecordType(pathPrefix, typeof(T));

    /// <summary>JSON files whose path starts with the prefix hold records of the type (the longest prefix wins).</summary>
    public void RegisterRecordType(string pathPrefix, Type type)
    {
        FinishReading();
        recordTypes.RemoveAll(r => r.prefix == pathPrefix);
        recordTypes.Add((pathPrefix, type));
        foreach (var file in unparsed.Values.ToArray())
            if (RecordTypeFor(file.Path) is { } t) Parse(file, t);
    }

    /// <summary>
    /// Reads every JSON file under the folder. Files with a registered record type are parsed now, the
    /// others when their type is registered or first asked for. Returns the number of files read.
    /// </summary>
    public int LoadJsonFolder(string folder)
    {
        int count = StartReadingJsonFolder(folder);
        FinishReading();
        return count;
    }

    /// <summary>
    /// <see cref="LoadJsonFolder"/> with the parsing left to workers, side by side (each type's first file
    /// waits long for its reader to be worked out), while the caller goes on; the first use of the
    /// resources, or <see cref="FinishReading"/>, files them and reports damaged ones.
    /// </summary>
    public int StartReadingJsonFolder(string folder)
    {
        FinishReading();
        if (!Directory.Exists(folder))
        {
            Debug.LogError($"assets folder '{folder}' does not exist");
            return 0;
        }
        var files = new List<ReadFile>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var path = relative[..^".json".Length];
            string text;
            try { text = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"{relative}: cannot be read ({e.Message}); skipped");
                continue;
            }
            files.Add(new ReadFile(new JsonAsset(path, relative, text), RecordTypeFor(path)));
        }
        reading = Task.Run(() =>
        {
            Parallel.ForEach(files, f =>
            {
                if (f.type is { } type) f.ok = Json.TryDeserialize(f.asset.Text, type, f.asset.File, out f.record, out f.error);
            });
            return files;
        });
        return files.Count;
    }

    /// <summary>Waits for the files of the last folder read and files them, in the folder's order.</summary>
    public void FinishReading()
    {
        if (reading is null) return;
        var files = reading.GetAwaiter().GetResult();
        reading = null;
        foreach (var f in files)
        {
            resources.Remove(f.asset.Path);
            if (f.type is null) unparsed[f.asset.Path] = f.asset;
            else Keep(f.asset, f.ok, f.record, f.error ?? "");
        }
    }

    sealed class ReadFile(JsonAsset asset, Type? type)
    {
        public readonly JsonAsset asset = asset;
        public readonly Type? type = type;
        public bool ok;
        public object? record;
        public string? error;
    }

    /// <summary>The resource at the path if it is a T; otherwise null and a log line naming the path.</summary>
    public T? Load<T>(string path) where T : class
    {
        FinishReading();
        if (unparsed.TryGetValue(path, out var file)) Parse(file, RecordTypeFor(path) ?? typeof(T));
        if (resources.TryGetValue(path, out var found))
        {
            if (found is T t) return t;
            Debug.LogError($"resource '{path}' is a {found.GetType().Name}, not a {typeof(T).Name}");
            return null;
        }
        Debug.LogError($"no resource at path '{path}'");
        return null;
    }

    /// <summary>Starts building a copy of the template at the address under the parent; it is ready on a later frame.</summary>
    public AssetHandle<GameObject> InstantiateAsync(string address, Transform? parent = null, bool worldPositionStays = false)
    {
        AssetHandle<GameObject>? handle = null;
        handle = new AssetHandle<GameObject>(address, (out string? error) => Build(handle!, parent, worldPositionStays, out error));
        pending.Add(handle);
        return handle;
    }

    /// <summary>Starts loading the asset at the address (a template, a record); it is ready on a later frame.</summary>
    public AssetHandle<T> LoadAsync<T>(string address) where T : class
    {
        var handle = new AssetHandle<T>(address, (out string? error) => Find<T>(address, out error));
        pending.Add(handle);
        return handle;
    }

    /// <summary>Drops the load; an instance it made is destroyed. False when it was released already.</summary>
    public bool Release(AssetHandle? handle)
    {
        if (handle is null) return false;
        if (!handle.IsValid)
        {
            Debug.LogWarning($"'{handle.Address}' was released already");
            return false;
        }
        handle.IsValid = false;
        if (handle.ResultObject is GameObject instance)
        {
            instances.Remove(instance);
            EngineObject.Destroy(instance);
        }
        return true;
    }

    /// <summary>
    /// Destroys the instance and drops the load that made it. An object not made from an address is
    /// destroyed all the same, and false says so.
    /// </summary>
    public bool ReleaseInstance(GameObject? instance)
    {
        if (instance is null || instance.IsDestroyed) return false;
        if (instances.TryGetValue(instance, out var handle)) return Release(handle);
        EngineObject.Destroy(instance);
        return false;
    }

    void CompleteDue()
    {
        if (Time.frameCount % SweepFrames == 0) ForgetDestroyed();
        if (pending.Count == 0) return;
        int frame = Time.frameCount;
        int keep = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var h = pending[i];
            if (h.requestFrame < frame) h.Finish();
            if (h.KeepWaiting) pending[keep++] = h;
        }
        pending.RemoveRange(keep, pending.Count - keep);
    }

    GameObject? Build(AssetHandle<GameObject> handle, Transform? parent, bool worldPositionStays, out string? error)
    {
        var template = Find<Template>(handle.Address, out error);
        if (template is null) return null;
        if (parent is not null && parent.gameObject.IsDestroyed)
        {
            error = $"the parent of '{handle.Address}' was destroyed before it was ready";
            return null;
        }
        var instance = template.Instantiate(parent, worldPositionStays);
        Track(instance, handle);
        return instance;
    }

    T? Find<T>(string address, out string? error) where T : class
    {
        error = null;
        if (!addressed.TryGetValue(address, out var found))
        {
            error = $"no asset at address '{address}'";
            return null;
        }
        if (found is T t) return t;
        error = $"the asset at address '{address}' is a {found.GetType().Name}, not a {typeof(T).Name}";
        return null;
    }

    void Track(GameObject instance, AssetHandle<GameObject> handle) => instances[instance] = handle;

    // Instances destroyed without a release (with their scene, mostly) would otherwise keep their whole
    // object trees alive until the next release; once a second they are let go.
    void ForgetDestroyed()
    {
        foreach (var instance in instances.Keys)
            if (instance.IsDestroyed) gone.Add(instance);
        foreach (var instance in gone) instances.Remove(instance);
        gone.Clear();
    }

    Type? RecordTypeFor(string path)
    {
        Type? best = null;
        int bestLength = -1;
        foreach (var (prefix, type) in recordTypes)
            if (prefix.Length > bestLength && path.StartsWith(prefix, StringComparison.Ordinal))
            {
                best = type;
                bestLength = prefix.Length;
            }
        return best;
    }

    void Parse(JsonAsset file, Type type)
    {
        bool ok = Json.TryDeserialize(file.Text, type, file.File, out var record, out var error);
        Keep(file, ok, record, error);
    }

    void Keep(JsonAsset file, bool ok, object? record, string error)
    {
        unparsed.Remove(file.Path);
        if (ok) resources[file.Path] = record!;
        else Debug.LogError($"{error}; skipped");
    }
}
