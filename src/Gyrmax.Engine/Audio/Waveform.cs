namespace Gyrmax.Engine.Audio;

/// <summary>The oscillator shapes the synthesiser offers.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Noise,
}
