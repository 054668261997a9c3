namespace Yorp.Game.AssistantVFX;

/// <summary>A helper effect that an owner sets up once and then shows and hides.</summary>
public interface IAssistantVFX
{
    void Init();

    void Enable(VFXContext context);

    void Disable();
}
