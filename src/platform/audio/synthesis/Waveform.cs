/*
 * Selects the formula Oscillator.Next uses; values without their own case there sound as Square.
 */
namespace Roadworks.Platform.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
