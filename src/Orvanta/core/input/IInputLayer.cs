namespace Orvanta.Core.EngineInput;

/// <summary>Sees a frame's touches before any ray is cast, and can keep them from the game.</summary>
public interface IInputLayer
{
    bool should_continue_processing(List<TouchResult> touches);
}
