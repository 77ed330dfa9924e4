namespace Gyrmax.Engine.UI.Typography;

/// <summary>One laid-out line: a slice of the text and where it starts, relative to the rect's top-left (y down).</summary>
public readonly record struct TextLine(int Start, int Length, float X, float Y, float Width);
