namespace Game.Enemies;

public class Monster : Enemy
{
    public float runAnimDurationFirstStop;
    public float runTargetPosFirstStop;
}
