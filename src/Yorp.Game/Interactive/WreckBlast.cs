using Engine.Rendering;
using Yorp.Game.Services.Sounds;
using Zarvo.Infrastructure;
using Zarvo.Services.Audio;

namespace Yorp.Game.Interactive;

/// <summary>Sits on a car's blast object: when the blast goes off it plays the bang and chars the car's body.</summary>
/// <remarks>The char stays after the blast object switches itself off again, so the wreck keeps its burnt look.</remarks>
public sealed class WreckBlast(MeshRenderer? body, string sound, float charredHealth = 0.1f) : MonoZarvo
{
    private readonly MaterialPropertyBlock _mpb = new();

    protected override void OnEnable()
    {
        GetService<ISoundService>()?.PlaySound(sound, AudioMixerType.SoundFx);
        if (body is null)
            return;
        body.GetPropertyBlock(_mpb);
        _mpb.SetFloat(ShaderProperties.Health, charredHealth);
        body.SetPropertyBlock(_mpb);
    }
}
