using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Blends the clips of an animator's layers into one local pose per part and writes it to the parts.</summary>
/// <remarks>
/// Within a layer, samples add up by weight; what weight is missing (a clip that leaves a part alone, or a fade
/// from a state that does not move it) is filled from the pose below, which for the base layer is the rest pose
/// taken when the parts were bound, so that fading into an upper layer's state starts from what the body was doing. Layers then override or add onto the pose below by their
/// weight. Rotations are summed in one hemisphere and normalized, which is close to slerp for the small angles
/// between the poses being blended and needs no ordering of the samples. All buffers are made at binding.
/// </remarks>
internal sealed class PoseMixer
{
    private readonly byte[] _channels;
    private readonly Transform?[] _parts;
    private readonly Vector3[] _restPosition;
    private readonly Quaternion[] _restRotation;
    private readonly Vector3[] _restScale;
    private readonly Vector3[] _position;
    private readonly Quaternion[] _rotation;
    private readonly Vector3[] _scale;
    private readonly Vector3[] _sumPosition;
    private readonly Vector4[] _sumRotation;
    private readonly Vector3[] _sumScale;
    private readonly Vector3[] _weights;

    /// <summary>Whether the layer being mixed has sampled any curve: a layer resting in a state that moves
    /// nothing (the usual upper layer) then costs nothing.</summary>
    private bool _layerSampled;

    public PoseMixer(SceneObject root, AnimatorController controller)
    {
        var paths = controller.PartPaths;
        var count = paths.Length;
        _channels = controller.PartChannels;
        _parts = new Transform?[count];
        _restPosition = new Vector3[count];
        _restRotation = new Quaternion[count];
        _restScale = new Vector3[count];
        _position = new Vector3[count];
        _rotation = new Quaternion[count];
        _scale = new Vector3[count];
        _sumPosition = new Vector3[count];
        _sumRotation = new Vector4[count];
        _sumScale = new Vector3[count];
        _weights = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var part = paths[i].Length == 0 ? root : root.Find(paths[i]);
            if (part is null)
            {
                Engine.Platform.Log.Warning($"'{root.Name}' has no part '{paths[i]}' for controller '{controller.Name}'; it stays still");
                continue;
            }
            _parts[i] = part.Transform;
            _restPosition[i] = part.Transform.LocalPosition;
            _restRotation[i] = part.Transform.LocalRotation;
            _restScale[i] = part.Transform.LocalScale;
        }
    }

    public void BeginFrame()
    {
        Array.Copy(_restPosition, _position, _position.Length);
        Array.Copy(_restRotation, _rotation, _rotation.Length);
        Array.Copy(_restScale, _scale, _scale.Length);
    }

    public void BeginLayer()
    {
        if (!_layerSampled)
            return;
        _layerSampled = false;
        Array.Clear(_sumPosition);
        Array.Clear(_sumRotation);
        Array.Clear(_sumScale);
        Array.Clear(_weights);
    }

    /// <summary>Adds one clip of a state at a normalized time, by weight, to the layer being mixed.</summary>
    public void Sample(AnimatorState state, int clipIndex, float normalizedTime, float weight, bool[] covered)
    {
        if (weight <= 0f)
            return;
        var clip = state.Clips[clipIndex];
        var curves = clip.CurveArray;
        var parts = state.CurveParts[clipIndex];
        var time = clip.LocalTime(normalizedTime);
        for (var i = 0; i < curves.Length; i++)
        {
            var part = parts[i];
            if (!covered[part])
                continue;
            var value = curves[i].Sample(time);
            _layerSampled = true;
            switch (curves[i].Channel)
            {
                case PoseChannel.Position:
                    _sumPosition[part] += weight * value.AsVector3();
                    _weights[part].X += weight;
                    break;
                case PoseChannel.Rotation:
                    _sumRotation[part] += weight * SameHemisphere(value, _sumRotation[part], _restRotation[part]);
                    _weights[part].Y += weight;
                    break;
                default:
                    _sumScale[part] += weight * value.AsVector3();
                    _weights[part].Z += weight;
                    break;
            }
        }
    }

    /// <summary>Lays the mixed layer onto the pose below it.</summary>
    public void EndLayer(LayerBlending blending, float layerWeight)
    {
        if (layerWeight <= 0f || !_layerSampled)
            return;
        var whole = layerWeight >= 1f;
        for (var p = 0; p < _parts.Length; p++)
        {
            var w = _weights[p];
            if (w.X > 0f)
            {
                var below = blending == LayerBlending.Additive ? _restPosition[p] : _position[p];
                var value = _sumPosition[p] + Math.Max(0f, 1f - w.X) * below;
                _position[p] = blending == LayerBlending.Additive
                    ? _position[p] + layerWeight * (value - _restPosition[p])
                    : Vector3.Lerp(_position[p], value, layerWeight);
            }
            if (w.Y > 0f)
            {
                var below = blending == LayerBlending.Additive ? _restRotation[p] : _rotation[p];
                var sum = _sumRotation[p] + Math.Max(0f, 1f - w.Y) * SameHemisphere(AsVector4(below), _sumRotation[p], _restRotation[p]);
                var value = Quaternion.Normalize(new Quaternion(sum.X, sum.Y, sum.Z, sum.W));
                // A whole layer's weight needs no slerp: it would only hand back its end.
                if (blending == LayerBlending.Additive)
                {
                    var added = Quaternion.Inverse(_restRotation[p]) * value;
                    _rotation[p] *= whole ? added : Quaternion.Slerp(Quaternion.Identity, added, layerWeight);
                }
                else
                    _rotation[p] = whole ? value : Quaternion.Slerp(_rotation[p], value, layerWeight);
            }
            if (w.Z > 0f)
            {
                var below = blending == LayerBlending.Additive ? _restScale[p] : _scale[p];
                var value = _sumScale[p] + Math.Max(0f, 1f - w.Z) * below;
                _scale[p] = blending == LayerBlending.Additive
                    ? _scale[p] + layerWeight * (value - _restScale[p])
                    : Vector3.Lerp(_scale[p], value, layerWeight);
            }
        }
    }

    /// <summary>Sets the channels that some clip of the controller moves; the others stay the parts' own.</summary>
    public void Write()
    {
        for (var p = 0; p < _parts.Length; p++)
        {
            if (_parts[p] is not { } part)
                continue;
            var channels = _channels[p];
            if ((channels & 1) != 0)
                part.LocalPosition = _position[p];
            if ((channels & 2) != 0)
                part.LocalRotation = _rotation[p];
            if ((channels & 4) != 0)
                part.LocalScale = _scale[p];
        }
    }

    /// <summary>The quaternion, or its negation (the same rotation), whichever lies on the side of what is summed so far.</summary>
    private static Vector4 SameHemisphere(Vector4 q, Vector4 sum, Quaternion rest)
    {
        var reference = sum == Vector4.Zero ? AsVector4(rest) : sum;
        return Vector4.Dot(q, reference) < 0f ? -q : q;
    }

    private static Vector4 AsVector4(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
