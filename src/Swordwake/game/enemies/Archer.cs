namespace Game.Enemies;

public class Archer : Enemy
{
}
