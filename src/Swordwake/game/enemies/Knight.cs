namespace Game.Enemies;

public class Knight : Enemy
{
}
