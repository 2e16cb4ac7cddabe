namespace Vorn;

public static partial class kv_GameTexts
{
    /// <summary>Given names for bots, all different.</summary>
    public static readonly string[] RandomNames = (
        "Ada Aiko Alan Alba Amir Anders Anika Arlo Asha Axel Basil Bea Bjorn Boris Bram Bruno "
        + "Cai Carla Cedric Chen Clara Cole Cyrus Dario Dina Dmitri Dora Edda Elias Elsa Emeka Emil "
        + "Enzo Esme Ezra Farah Felix Finn Freya Gael Gita Goran Greta Gus Hana Hassan Hedda Hugo "
        + "Ida Idris Igor Ines Ivo Jada Jamal Jin Jonas Jorge Juno Kai Kamal Kenji Kira Kofi "
        + "Lars Leila Lena Leon Lina Luca Mara Marek Mateo Maya Mei Milo Mira Nadia Nico Nils "
        + "Nina Noor Odile Olga Omar Oscar Otto Pablo Petra Pia Priya Quinn Rafa Ravi Remy Rhea "
        + "Rita Rolf Rosa Ruben Sami Sana Selma Silas Sofia Sven Talia Tariq Tess Theo Tomas Ugo "
        + "Uma Vera Viktor Vito Wade Wanda Wei Xavi Ximena Yara Yusuf Yuki Zane Zara Zofia"
    ).Split(' ');
}
