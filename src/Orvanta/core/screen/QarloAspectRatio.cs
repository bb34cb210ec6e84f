/// <summary>A screen shape; each value spells its ratio or resolution.</summary>
public enum QarloAspectRatio
{
    AspectOthers = 0,
    a_1_x_2 = 12,
    a_2_x_3 = 23,
    a_3_x_4 = 34,
    a_3_x_5 = 480800,
    a_4_x_5 = 45,
    a_5_x_8 = 58,
    a_6_x_13 = 613,
    a_9_x_16 = 916,
    a_9_x_18 = 918,
    a_9_x_19 = 919,
    a_9_x_20 = 920,
    a_10_x_16 = 1016,
    a_600_x_1024 = 6001024,
    a_240_x_320 = 240320,
    a_800_x_1232 = 8001232,
    a_600_x_1004 = 6001004,
    a_720_x_1184 = 7201184,
}
