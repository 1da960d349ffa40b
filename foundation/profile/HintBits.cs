using System.Collections;

namespace Vantorel.Core.ECS.Config;

/// <summary>The tutorial's shown hints as Base64 text, the first hint in the lowest bit.</summary>
internal static class HintBits
{
    private const int Count = (int)GlobalVariableTutorialState.HintEnum.ENUM_COUNT;
    private const int BitsPerByte = 8;

    public static BitArray None() => new(Count);

    public static string ToText(BitArray? bits)
    {
        if (bits is not { Length: > 0 })
            return "";
        var bytes = new byte[bits.Length / BitsPerByte + 1];
        bits.CopyTo(bytes, 0);
        return Convert.ToBase64String(bytes);
    }

    public static BitArray FromText(string? text) => new(Convert.FromBase64String(text ?? "")) { Length = Count };
}
