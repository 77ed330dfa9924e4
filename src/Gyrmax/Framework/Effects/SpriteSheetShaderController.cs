using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Shows one frame of a sprite sheet by writing its rect (width, height, x, y in texture space, y up).</summary>
public sealed class SpriteSheetShaderController : Behaviour
{
    public ShaderBrain? brain;
    public int nRow = 4;
    public int nColumn = 4;
    public string propertyName = "_Rect";

    private int _index;

    public int Index => _index;

    /// <summary>Shows frame <paramref name="index"/>, counted left to right from the top row; the current or an out-of-range frame is ignored.</summary>
    public void SetIndex(int index)
    {
        if (index == _index || index < 0 || index > (nRow * nColumn) - 1)
        {
            return;
        }

        _index = index;
        int column = index % nColumn, row = index / nColumn;
        float w = 1f / nColumn, h = 1f / nRow;
        brain?.SetVector(propertyName, new Vector4(w, h, column * w, 1f - (row * h) - h));
    }
}
