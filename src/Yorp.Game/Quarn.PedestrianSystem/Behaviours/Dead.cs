namespace Quarn.PedestrianSystem;

/// <summary>Knocked down: the fall plays, the person lies still, and the simulation takes it back once nobody sees it.</summary>
public sealed class Dead : PedestrianBehaviour
{
    public override void OnBecomeActive()
    {
        AnimatorMethods.Stop();
        Pedestrian.IsDown = true;
        Pedestrian.DownTime = 0f;
        Pedestrian.Rig.KnockDown(CharacterAnimator);
    }

    public override void Execute(float turnAngle, float moveSpeed) => AnimatorMethods.Stop();

    public override void OnReset() => Pedestrian.IsDown = false;

    public override void OnDestroy()
    {
    }
}
