namespace Game.Enemies;

public class Monster : Enemy
{
}
