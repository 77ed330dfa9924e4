/*
 * Lets shader effects drive a single renderer without a ShaderBrain: both setters ask Block() for
 * the block, write one value into it, then copy the whole block across.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Keeps its own property block for one renderer and sets it on the renderer after every write.</summary>
public sealed class PropertyBlockProvider : AShaderProvider
{
    /// <summary>The renderer written to.</summary>
    public MeshRenderer? shaderBrain;

    /// <summary>
    /// Outlives a change of shaderBrain, so a renderer assigned later also receives the values
    /// written for the earlier one.
    /// </summary>
    private ShaderProperties? _propertyBlock;

    public override void SetFloat(string propertyName, float value)
    {
        if (Block() is { } block)
        {
            block.SetFloat(propertyName, value);
            shaderBrain!.Properties.CopyFrom(block);
        }
    }

    public override void SetColor(string propertyName, Color value)
    {
        if (Block() is { } block)
        {
            block.SetColor(propertyName, value);
            shaderBrain!.Properties.CopyFrom(block);
        }
    }

    private ShaderProperties? Block()
    {
        // Checked on every write, so a value sent while the renderer is missing or destroyed is
        // dropped, not stored for later.
        if (!Component.IsAlive(shaderBrain))
        {
            return null;
        }

        if (_propertyBlock is null)
        {
            _propertyBlock = new ShaderProperties();
            shaderBrain!.Properties.CopyFrom(_propertyBlock);
        }

        return _propertyBlock;
    }
}
