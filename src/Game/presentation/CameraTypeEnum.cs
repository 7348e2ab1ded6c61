/// <summary>The situations the game films, one authored virtual camera each.</summary>
public enum CameraTypeEnum
{
    START = 0,
    PLAY = 1,
    FINISH = 2,
    BATTLE_PLAYER_TURN = 3,
    BATTLE_ENEMY_TURN = 4,
    POLE_SEQUENCE = 5,
    FINISH_DANCE = 6,
    DRONE_CAMERA = 7,
    GATE_POOL = 8,
    FINISH_POSE = 9,
}
