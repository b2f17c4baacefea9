namespace Tessaro.Engine;

/// <summary>
/// The sorting layers, bottom to top: "Default", "MapSprite", "BaseLayer", "BlockLayer", "Drag",
/// "ScreenCanvas", "Flying" (above the windows), plus those the game adds. A layer's id never
/// changes; its value is its position in the order.
/// </summary>
public readonly struct SortingLayer
{
    private static readonly string[] Builtin = ["Default", "MapSprite", "BaseLayer", "BlockLayer", "Drag", "ScreenCanvas", "Flying"];

    /// <summary>Names by id.</summary>
    private static readonly List<string> names = new();

    /// <summary>Ids, bottom to top.</summary>
    private static readonly List<int> order = new();

    /// <summary>Position in the order by id, kept in step with <see cref="order"/>.</summary>
    private static int[] valueById = [];

    static SortingLayer() => Reset();

    private SortingLayer(int id) => this.id = id;

    public int id { get; }

    public string name => IDToName(id);

    public int value => GetLayerValueFromID(id);

    /// <summary>Every layer, bottom to top.</summary>
    public static SortingLayer[] layers
    {
        get
        {
            var result = new SortingLayer[order.Count];
            for (int i = 0; i < result.Length; i++) result[i] = new SortingLayer(order[i]);
            return result;
        }
    }

    /// <summary>The id of a layer; an unknown name gives "Default" (id 0).</summary>
    public static int NameToID(string name)
    {
        int id = names.IndexOf(name);
        return id < 0 ? 0 : id;
    }

    /// <summary>The name of a layer id; "" for an unknown id.</summary>
    public static string IDToName(int id) => (uint)id < (uint)names.Count ? names[id] : "";

    public static bool IsValid(int id) => (uint)id < (uint)names.Count;

    /// <summary>The layer's position from the bottom; unknown names sort as "Default".</summary>
    public static int GetLayerValueFromName(string name) => GetLayerValueFromID(NameToID(name));

    public static int GetLayerValueFromID(int id) => (uint)id < (uint)valueById.Length ? valueById[id] : valueById[0];

    /// <summary>
    /// Adds a layer just above <paramref name="afterName"/> (on top when that is unknown) and returns its id.
    /// Adding an existing name changes nothing.
    /// </summary>
    public static int Add(string name, string afterName)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = names.IndexOf(name);
        if (existing >= 0) return existing;
        int after = names.IndexOf(afterName);
        int position = after < 0 ? order.Count : order.IndexOf(after) + 1;
        if (after < 0) Log.Warning($"SortingLayer.Add: no layer \"{afterName}\"; \"{name}\" goes on top");
        names.Add(name);
        int id = names.Count - 1;
        order.Insert(position, id);
        RebuildValues();
        return id;
    }

    internal static void Reset()
    {
        names.Clear();
        order.Clear();
        for (int i = 0; i < Builtin.Length; i++)
        {
            names.Add(Builtin[i]);
            order.Add(i);
        }
        RebuildValues();
    }

    private static void RebuildValues()
    {
        valueById = new int[names.Count];
        for (int i = 0; i < order.Count; i++) valueById[order[i]] = i;
    }
}
