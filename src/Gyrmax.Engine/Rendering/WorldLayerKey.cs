using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine.Rendering;

/// <summary>Everything outside the instances that the layer's picture depends on; a change of any redraws it.</summary>
internal readonly record struct WorldLayerKey(
    Camera Camera, CameraView View, int Width, int Height, ShaderProperties Globals, int GlobalsVersion, Color Clear);
