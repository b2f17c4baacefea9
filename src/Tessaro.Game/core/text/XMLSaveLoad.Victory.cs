using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Goal-file lookups: the goal items and the goal kind of a level's goal tree.</summary>
public static partial class XMLSaveLoad
{
    /// <summary>One goal entry per fourth-level attribute, in document order; a count that is not a decimal integer is logged and skipped.</summary>
    public static List<VictoryStorage> GetVictoryStorageList(List<XMLStruct> victoryXMLList)
    {
        var result = new List<VictoryStorage>();
        foreach (var record in victoryXMLList)
            foreach (var second in record.element)
                foreach (var storage in second.atribute)
                    foreach (var a in storage.atribute)
                    {
                        if (int.TryParse(a.value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int count))
                            result.Add(new VictoryStorage { block = a.name, count = count });
                        else
                            Log.Warning($"XMLSaveLoad: goal {a.name} has count \"{a.value}\", not a number; skipped");
                    }
        return result;
    }

    /// <summary>The goal kind named by the last second-level node; <see cref="Conditions.None"/> for an empty tree. Names that are no goal kind are logged and passed over.</summary>
    public static Conditions GetVictoryConditions(List<XMLStruct> victoryXMLList)
    {
        var result = Conditions.None;
        foreach (var record in victoryXMLList)
            foreach (var second in record.element)
            {
                // Only the exact names count: Enum.TryParse would also take numbers and other casings.
                if (Enum.GetNames<Conditions>().Contains(second.node, StringComparer.Ordinal))
                    result = Enum.Parse<Conditions>(second.node);
                else
                    Log.Warning($"XMLSaveLoad: \"{second.node}\" is not a goal kind; passed over");
            }
        return result;
    }
}
