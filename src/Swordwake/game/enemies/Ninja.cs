namespace Game.Enemies;

public class Ninja : Enemy
{
}
