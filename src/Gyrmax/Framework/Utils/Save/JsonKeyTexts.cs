using Gyrmax.Engine;
using System.Globalization;

namespace Zentrib.Orvo.Runtime;

/// <summary>The member names of integer-keyed dictionaries as the JSON library writes them ("0", "-3").</summary>
/// <remarks>Ids are small and come back save after save: the text of each one from 0 to 4096 is made once. Main thread only.</remarks>
public static class JsonKeyTexts
{
    private const int CachedUpTo = 4096;

    [KeptAcrossHosts]
    private static readonly List<string> Texts = [];

    public static string Of(int key)
    {
        if (key < 0 || key > CachedUpTo)
        {
            return key.ToString(CultureInfo.InvariantCulture);
        }

        while (Texts.Count <= key)
        {
            Texts.Add(Texts.Count.ToString(CultureInfo.InvariantCulture));
        }

        return Texts[key];
    }
}
