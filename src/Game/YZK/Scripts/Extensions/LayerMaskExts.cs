namespace YZK;

/// <summary>Tests on layer masks, which are plain ints with one bit per layer.</summary>
public static class LayerMaskExts
{
    /// <summary>Whether the mask has the layer's bit; the layer is taken modulo 32.</summary>
    public static bool Contains(this int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
