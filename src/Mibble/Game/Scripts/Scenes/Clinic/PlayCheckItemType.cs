/// <summary>The kinds of sick spot, each named after the tool that treats it.</summary>
public enum PlayCheckItemType
{
    None = 0,
    Clinic_ThermometerCheck = 1,
    Clinic_SyringesCheck = 2,
    Clinic_ThornCheck = 3,
    Clinic_ScarCheck = 4,
    Clinic_HurtCheck = 5,
    Clinic_HeartBeatCheck = 6,
    Clinic_SpliceCheck = 7,
    Clinic_MedicineCheck = 8,
    Clinic_PlateCheck = 9,
    Clinic_MagnifierCheck = 10,
}
