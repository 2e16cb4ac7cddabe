global using Vorn;
