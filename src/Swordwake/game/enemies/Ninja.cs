using System.Numerics;

namespace Game.Enemies;

public class Ninja : Enemy
{
    public float runAnimDurationFirstStop;
    public Vector3 runTargetPosFirstStop;
}
